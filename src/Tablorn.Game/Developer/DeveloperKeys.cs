using Tablorn.Engine.Input;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Developer;

/// <summary>The keys of the developer tools. They answer only in a run that was started for a developer.</summary>
public sealed class DeveloperKeys : Component
{
    protected override void OnUpdate()
    {
        if (!DeveloperAccess.IsGranted)
            return;

        if (Keyboard.Current.WasPressed(Key.F12))
        {
            var isOpen = UILayer.instance.isDisplayPanel(GMPanelScript.PanelName);
            Facade.Send(CommandType.GM_PANEL, new GMPanelCall(Show: !isOpen));
        }
    }
}
