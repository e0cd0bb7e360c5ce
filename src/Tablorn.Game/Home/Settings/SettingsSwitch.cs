/*
 * Names three settings as the values 0 to 2, in declaration order.
 */
namespace Tablorn.Game.Home.Settings;

public enum SettingsSwitch
{
    Sound,
    Music,
    Barrage,
}
