/*
 * Opens the festival's clubs through the steps that ClubMenuCommand shares.
 */
namespace Tablorn.Game.Modes.Versus.Clubs;

public sealed class PvpFestivalCommand() : ClubMenuCommand(PvpFestivalPanel.PanelName);
