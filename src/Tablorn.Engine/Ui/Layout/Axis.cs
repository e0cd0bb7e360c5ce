namespace Tablorn.Engine.Ui.Layout;

/// <summary>A direction of layout: across or down.</summary>
public enum Axis
{
    X,
    Y,
}
