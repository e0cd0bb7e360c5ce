namespace Tablorn.Game.App.Effects;

/// <summary>Keeps one hidden effect under each holder, made from the template of the holder's name, and plays them by index.</summary>
public sealed class EffectLoader(params IReadOnlyList<Node> effectParents) : Component
{
    private readonly List<(EffectData Effect, Node Holder)> _loaded = [];

    /// <summary>In the holders' order, without those whose template is missing.</summary>
    public IReadOnlyList<EffectData> effects => _loaded.ConvertAll(entry => entry.Effect);

    public void play(int index) => Effect(index).play();

    public void play(int index, Vector3 position) =>
        playCallback(index, effect => effect.Node.WorldPosition = position);

    /// <summary>Plays an effect under another node; without an offset, one that is there already keeps its place.</summary>
    public EffectData playOnFollow(int index, Node target, Vector3? offset = null) =>
        playCallback(
            index,
            effect =>
            {
                if (effect.Node.Parent != target)
                    target.Add(effect.Node).Position = Vector3.Zero;
                effect.Node.Position = offset ?? effect.Node.Position;
            }
        );

    /// <summary>Hands an effect to the callback, then plays it.</summary>
    public EffectData playCallback(int index, Action<EffectData> prepare)
    {
        var effect = Effect(index);
        prepare(effect);
        effect.play();
        return effect;
    }

    public void changeOrderSort(int index, int layer) => Effect(index).changeOrderSort(layer);

    /// <summary>Stops an effect and puts it back under its holder.</summary>
    public void recy(int index)
    {
        var (effect, holder) = _loaded[index];
        holder.Add(effect.Node);
        effect.stop();
    }

    public void stop(int index, bool shutDown)
    {
        Effect(index).stop();
        if (shutDown)
            Effect(index).Node.Active = false;
    }

    protected override void OnCreate()
    {
        foreach (var holder in effectParents)
            LoadEffect(holder);
    }

    private EffectData Effect(int index) => _loaded[index].Effect;

    private void LoadEffect(Node holder)
    {
        var path = GlobalConstant.EFFECT_PATH + holder.Name;
        if (!World.Templates.Contains(path))
            return;

        var node = World.Templates.Instantiate(path, holder);
        // An effect that is made for the balls' layer stays on it.
        if (node.Layer != TableLayers.Balls)
            node.SetLayerOfTree(holder.Layer);
        _loaded.Add((node.Attach(new EffectData()), holder));
        node.Active = false;
    }
}
