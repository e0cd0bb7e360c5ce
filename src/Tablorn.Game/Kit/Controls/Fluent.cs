namespace Tablorn.Game.Kit.Controls;

/// <summary>Settings that chain onto a factory call such as <c>Button.Primary()</c>, where an initialiser cannot.</summary>
public static class Fluent
{
    public static T OnClick<T>(this T control, Action action)
        where T : Pressable => control.With(self => self.Clicked += action);

    public static T With<T>(this T node, Action<T> setUp)
        where T : Node
    {
        setUp(node);
        return node;
    }
}
