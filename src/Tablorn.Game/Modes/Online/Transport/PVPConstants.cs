using Tablorn.Physics;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>The time limits and snapshot rates of a game's real-time match. Two are retuned as each game breaks.</summary>
public sealed class PVPConstants
{
    public static PVPConstants Instance => World.Current.Get<PVPConstants>();

    public int maxMatchTime = 30;
    public int checkInitTimeOut = 20;
    public int checkReconnectState = 10;
    public int perSecondFrame = 10;
    public int sendFrameRate = 10;
    public int sendSleep = 10;
    public int receivePushLocalFrame = 60;
    public int receiveFrameRate = 2;

    /// <summary>
    /// Retunes as a game breaks: from the table's physics step, and from the heartbeat's recent delays, whose window
    /// this empties.
    /// </summary>
    public void Correct() => Correct((float)Simulation.StepSeconds, SocketManager.Instance.Heart?.AvgDelayTime() ?? 0);

    /// <summary>Sizes the sampling from the physics step, and the replay buffer from the measured delay.</summary>
    public void Correct(float physicsStepSeconds, int averageDelayMs)
    {
        var step = (int)(physicsStepSeconds * 1000);
        var stepsPerSecond = step == 0 ? 0 : 1000 / step;
        sendFrameRate = perSecondFrame == 0 ? 0 : stepsPerSecond / perSecondFrame;
        receivePushLocalFrame = averageDelayMs switch
        {
            0 => 100,
            > 300 => 140,
            > 200 => 100,
            <= 100 => 40,
            _ => 80,
        };
    }
}
