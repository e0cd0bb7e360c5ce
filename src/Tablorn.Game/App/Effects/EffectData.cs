namespace Tablorn.Game.App.Effects;

/// <summary>Plays the emitters of one effect together. An emitter with a rate runs until stopped; the others burst.</summary>
public sealed class EffectData : Component
{
    private static readonly Color Highlight = Color.Hex(0xF90770);

    private (Particles Emitter, float Rate)[]? _emitters;
    private float _time;

    public EffectUtil.EFFECTID _Effectid { get; init; }

    /// <summary>How long one play lasts; 0 for an endless effect, and -1 once its end has been reported.</summary>
    public float _duration { get; private set; }

    /// <summary>Told, once in the effect's life, that a play has ended.</summary>
    public Action<Node>? _callback { get; set; }

    private (Particles Emitter, float Rate)[] particle => _emitters ??= Gather();

    /// <summary>Whether the effect has any emitter.</summary>
    public bool getParticle() => particle.Length > 0;

    public void play()
    {
        _time = 0;
        clear();
        Node.Active = Enabled = true;
        foreach (var (emitter, rate) in particle)
        {
            emitter.Rate = rate;
            emitter.Burst(emitter.Style.Burst);
        }
    }

    public void stop() => ForEach(emitter => emitter.Rate = 0);

    public void clear() => ForEach(emitter => emitter.Clear());

    public void changeOrderSort(int layer) => ForEach(emitter => emitter.SortingOrder = layer);

    public void ChangerColor() => TintFirst(Highlight);

    public void restoreColor() => TintFirst(Color.White);

    protected override void OnCreate() => stop();

    protected override void OnUpdate()
    {
        if (_duration <= 0)
            return;

        _time += World.Clock.DeltaTime;
        if (_time < _duration || _callback is null)
            return;
        _duration = -1;
        _callback(Node);
    }

    private (Particles, float)[] Gather()
    {
        var emitters = Node.SelfAndDescendants().OfType<Particles>().ToList();
        _duration = emitters
            .Where(emitter => emitter.Rate == 0)
            .Select(emitter => emitter.Style.Seconds.Max)
            .DefaultIfEmpty()
            .Max();
        return [.. emitters.Select(emitter => (emitter, emitter.Rate))];
    }

    private void ForEach(Action<Particles> action) => Array.ForEach(particle, entry => action(entry.Emitter));

    private void TintFirst(Color color)
    {
        if (getParticle())
            particle[0].Emitter.Tint = color;
    }
}
