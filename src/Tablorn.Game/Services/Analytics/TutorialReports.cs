namespace Tablorn.Game.Services.Analytics;

/// <summary>The two analytics funnels of a new player's road.</summary>
public static class TutorialReports
{
    public static void Step(string key, int value = 1) =>
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_TUTORIAL_3, new() { [key] = value });

    public static void Result(int result, int shots)
    {
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_TUTORIAL_3,
            new() { ["Tutorial_Result"] = result, ["Cue_Num"] = shots }
        );
        Milestone("Tutorial_Result", result);
    }

    public static void Milestone(string key, int value = 1) =>
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_TUTORIAL_4, new() { [key] = value });
}
