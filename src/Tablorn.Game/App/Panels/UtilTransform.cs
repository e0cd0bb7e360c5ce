using Tablorn.Physics;

namespace Tablorn.Game.App.Panels;

/// <summary>Finds the roots that panels hang under, and whatever is in front on them.</summary>
public sealed class UtilTransform
{
    // In drawing order: dialogs cover the table's panels.
    private readonly Node _gamePlayRoot = World.Current.Scene.Spawn(new Canvas { Name = "GamePlayManager" });
    private readonly Node _uiRoot = World.Current.Scene.Spawn(new Canvas { Name = "UIManager" });
    private Node? _modeRoot;

    public static UtilTransform instance => World.Current.Get<UtilTransform>();

    /// <summary>The parent of ordinary panels and dialogs.</summary>
    public Node getUIRoot() => _uiRoot;

    /// <summary>The parent of the panels that belong to a table.</summary>
    public Node getGamePlayUIRoot() => _gamePlayRoot;

    /// <summary>The parent of a mode's objects on the stage.</summary>
    public Node getModeRoot() => _modeRoot ??= World.Current.Scene.Spawn(new Node("3D"));

    public Camera getMainCamera() => Camera.Main;

    public LayerMask getGamePlayLayerMask() => LayerMask.Of(TableLayers.GamePlay);

    /// <summary>The table's front panel if there is one, else whatever is in front.</summary>
    public Node? getFrontUI() => Front(_gamePlayRoot) ?? Front(_uiRoot);

    /// <summary>The frontmost full screen. The table's panels count only while no other panel or dialog exists.</summary>
    public Node? getFrontPanel() => Front(_uiRoot) is null ? Front(_gamePlayRoot) : Front(_uiRoot, "Panel");

    public Node? getFrontDialog() => Front(_uiRoot, "Dialog");

    /// <summary>What the back key goes to: a screen or dialog that covers the table, before the table's own panel.</summary>
    public Node? GetBackKeyTarget()
    {
        var cover = _uiRoot.Children.LastOrDefault(child =>
            child is { Active: true, IsDoomed: false } && child.FindComponent<BaseLayer>() is not null
        );
        return Front(_gamePlayRoot) is { } table ? cover ?? table : Front(_uiRoot);
    }

    // A hidden screen waits behind the others, however late it was added. The notice bar is named like a panel, but
    // only floats over one.
    private static Node? Front(Node root, string suffix = "") =>
        root.Children.LastOrDefault(child =>
            child is { Active: true, IsDoomed: false }
            && child.Name != PanelNames.SEND_NOTIFY
            && child.Name.EndsWith(suffix, StringComparison.Ordinal)
        );
}
