namespace Tablorn.Engine.Ui.Layout;

/// <summary>The room that a widget asks for along one axis, and the least that it can give way to.</summary>
public readonly record struct Demand(float Least, float Preferred)
{
    public static implicit operator Demand(float exactly) => new(exactly, exactly);

    public static Demand operator +(Demand a, Demand b) => new(a.Least + b.Least, a.Preferred + b.Preferred);

    public static Demand Max(Demand a, Demand b) => new(Math.Max(a.Least, b.Least), Math.Max(a.Preferred, b.Preferred));
}
