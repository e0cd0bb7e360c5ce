using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.Setup;

/// <summary>Lets a screen show or hide the table's break area.</summary>
public sealed class TabelInitController(Node whiteBallLimits) : GameScript
{
    protected override void OnCreate() =>
        Listen<bool>(NoticeType.UI_WHITE_BALL_LIMITS, isShown => whiteBallLimits.Active = isShown);
}
