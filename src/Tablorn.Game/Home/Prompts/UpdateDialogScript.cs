using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Configuration;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Prompts;

/// <summary>Asks the player to update the game. A forced update cannot be closed, and the back key closes neither kind.</summary>
public sealed partial class UpdateDialogScript : Component
{
    public const string PanelName = "Dialog/UpdateNewDialog";

    private readonly UpdateModel mUpdateModel = Saves.GetUpdateConfig();

    private static int Version => SDKCore.instance.getVersionCode();

    protected override void OnStart()
    {
        _closeObj.Active = mUpdateModel.force_update < Version;
        _titleText.Text = mUpdateModel.title;
        _contentText.Text = mUpdateModel.content;
    }

    private void OpenStorePage()
    {
        Saves.SaveUpdateReward(true);
        Saves.SaveUpdateOldVersion(Version);
        SDKCore.instance.evaluation(mUpdateModel.pkg_name);
    }
}
