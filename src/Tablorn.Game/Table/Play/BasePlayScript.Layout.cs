/*
 * Builds the node tree of a table and keeps the roots that the rest of the class fills: loadTable
 * adds the table to one, createBalls adds balls, shadows, lights and tap targets to others. The
 * roots are null until BuildScene has run, so it must come before either of them.
 */
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Table.Play;

public abstract partial class BasePlayScript
{
    /// <summary>
    /// Part of the scene as a component; checkStopBalls starts it and AbandonShot cancels it.
    /// </summary>
    private readonly RestWatch _restWatch = new();
    private CueJoystick _cueJoystick = null!;
    private Node _tableRoot = null!;
    private Node _ballsRoot = null!;
    private Node _shadowsRoot = null!;
    private Node _lightsRoot = null!;
    /// <summary>
    /// Holds one tap target for each ball except the cue ball, which uses _freeballClickRoot.
    /// </summary>
    private Node _clickRoot = null!;
    private Node _freeballClickRoot = null!;

    /// <summary>The parents of the balls' shadows and of their lights.</summary>
    protected (Node Shadows, Node Lights) BallDecorations => (_shadowsRoot, _lightsRoot);

    /// <summary>The empty scene that the table and the balls are loaded into.</summary>
    protected Node BuildScene() =>
        new()
        {
            Components = [new CameraAdjustSize(), _restWatch],
            Children =
            [
                _tableRoot = new Node(TagConstants.TABLE) { Position = new(TableSpace.Centre, 0) },
                _ballsRoot = new Node(TagConstants.BALLS) { Position = new(TableSpace.FootSpot, 0) },
                _shadowsRoot = new Node("Shadows"),
                _lightsRoot = new Node("Lights"),
                _clickRoot = new Node("Clicks"),
                _freeballClickRoot = new Node("FreeballClickCheck") { Tag = TagConstants.WHITE_BALL },
                World.Templates.Build(FreeBallHandPanelScript.TemplatePath),
                CueJoystick.Build(out _cueJoystick),
            ],
        };
}
