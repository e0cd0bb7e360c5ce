using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Services.Shots;

namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>Sets up the practice table. The body is the practice club.</summary>
public sealed class PVPracticeCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        Series.Current = default;
        new EightBallStart(notification.Arg<CoinsMarketModel>())
        {
            PlayerBreaks = () => true,
            Replaces =
            [
                CommandType.PVP_CHAMPION_MENU,
                CommandType.PVP_FESTIVAL,
                CommandType.PVP_MENU,
                CommandType.SETTINGS_START,
                PracticeDialogScript.Path,
            ],
        }.Run();
    }
}
