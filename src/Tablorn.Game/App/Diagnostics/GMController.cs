namespace Tablorn.Game.App.Diagnostics;

/// <summary>The switches with which developers and testers steer play. All are off after a launch.</summary>
public sealed class GMController
{
    public const int AI_LEVEL_DEFAULT = 0;
    public const int AI_LEVEL_1 = 1;
    public const int AI_LEVEL_2 = 2;
    public const int AI_LEVEL_3 = 3;
    public const int AI_LEVEL_4 = 4;
    public const int AI_LEVEL_5 = 5;
    public const int AI_LEVEL_6 = 6;

    public const int SOCKET_SERVER_TYPE_RELEASE = 0;
    public const int SOCKET_SERVER_TYPE_TEST_1 = 1;
    public const int SOCKET_SERVER_TYPE_TEST_2 = 2;
    public const int SOCKET_SERVER_TYPE_TEST_3 = 3;
    public const int SOCKET_SERVER_TYPE_TEST_4 = 4;
    public const int SOCKET_SERVER_TYPE_TEST_5 = 5;

    public GMController() => Reset();

    public static GMController instance => World.Current.Get<GMController>();

    /// <summary>The computer's forced level, or <see cref="AI_LEVEL_DEFAULT"/> to let the club choose it.</summary>
    public int curAILevel { get; set; }

    /// <summary>The match panel shows its test read-outs.</summary>
    public bool isShowAILevel { get; set; }

    /// <summary>Every level of the map is open.</summary>
    public bool isOpenPve { get; set; }

    /// <summary>Ball in hand after every shot of a match.</summary>
    public bool isPvpPlayerFree { get; set; }

    /// <summary>Ball in hand after every shot of a level.</summary>
    public bool isPvePlayerFree { get; set; }

    /// <summary>Shown in the developer panel only; the shot has its own constant.</summary>
    public float cueForceCoef { get; set; }

    /// <inheritdoc cref="cueForceCoef"/>
    public float cueSpinCoef { get; set; }

    public bool isOpenCueGM { get; set; }

    /// <summary>The aim line is long, whatever the cue.</summary>
    public bool isCueAimPlus { get; set; }

    /// <summary>The older opponent takes the computer's seat at a match, in place of the usual one.</summary>
    public bool isAIController { get; set; }

    /// <summary>The usual opponent plays every turn with the older, plainer game that its levels are built on.</summary>
    public bool isSteeringCore { get; set; }

    public void Init() => Reset();

    public void Reset()
    {
        curAILevel = AI_LEVEL_DEFAULT;
        isShowAILevel = false;
        isOpenPve = false;
        isPvpPlayerFree = false;
        isPvePlayerFree = false;
        cueForceCoef = 0.0302f;
        cueSpinCoef = 0.25f;
        isOpenCueGM = false;
        isCueAimPlus = false;
        isAIController = false;
        isSteeringCore = false;
    }
}
