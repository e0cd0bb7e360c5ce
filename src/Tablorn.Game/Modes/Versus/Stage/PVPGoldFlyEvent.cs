using Tablorn.Game.App.Sound;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>The clink of coins, from the first frame of a flight to its last.</summary>
public sealed class PVPGoldFlyEvent : Component
{
    private SoundCtrl? m_ctrl;

    public void goldStartFlyEvent() => m_ctrl = Sfx.Coins.Play();

    public void goldEndFlyEvent() => m_ctrl?.stop();
}
