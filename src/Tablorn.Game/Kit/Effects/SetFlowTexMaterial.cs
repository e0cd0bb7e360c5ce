namespace Tablorn.Game.Kit.Effects;

/// <summary>
/// Puts a flowing light over the widget that it sits on, such as a button that the player should notice, and keeps
/// the light's settings as they are set here.
/// </summary>
public sealed class SetFlowTexMaterial : Component
{
    private FlowLight? _material;

    public Color col { get; set; } = new(1, 1, 1);
    public float Power { get; set; } = 0.55f;
    public float speed { get; set; } = 5;
    public float largeWidth { get; set; } = 0.003f;
    public float littleWidth { get; set; } = 0.0003f;
    public float length { get; set; } = 0.1f;

    /// <summary>The picture's part of its sheet; ours are pictures of their own, so the whole of it.</summary>
    public float widthRate { get; set; } = 1;

    /// <inheritdoc cref="widthRate"/>
    public float heightRate { get; set; } = 1;

    public float xOffsetRate { get; set; }
    public float yOffsetRate { get; set; }

    protected override void OnCreate()
    {
        if (Node is not Widget graphic)
            return;

        _material = graphic.Add(
            new FlowLight
            {
                Name = "FlowLight",
                Floating = true,
                Stretch = Axes.Both,
            }
        );
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (_material is not { } material)
            return;

        (material.LightColor, material.Power, material.Speed) = (col, Power, speed);
        (material.LargeWidth, material.LittleWidth, material.Length) = (largeWidth, littleWidth, length);
        material.Rates = new(widthRate, heightRate, xOffsetRate, yOffsetRate);
    }
}
