using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Kit.Sheet;

/// <summary>Opens the sheet that shows the kit.</summary>
public sealed class KitSheetCommand() : ScreenCommand<KitSheetScript>(KitSheetScript.PanelName, Leaving.Hide);
