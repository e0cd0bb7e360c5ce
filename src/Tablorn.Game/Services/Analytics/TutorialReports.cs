/*
 * Sends a new player's progress to two analytics events through StatisticsUtils. Step and Result
 * feed the first, while Milestone feeds the second. GameEnded and ResultClicked go through
 * GroupMilestone, which shifts the value by test group before it reaches Milestone.
 */
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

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
        // The result goes to the second funnel as well, without the shot count and without a group
        // offset.
        Milestone("Tutorial_Result", result);
    }

    public static void Milestone(string key, int value = 1) =>
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_TUTORIAL_4, new() { [key] = value });

    /// <summary>A milestone that test group B reports under numbers of its own, <paramref name="groupOffset"/> higher.</summary>
    public static void GroupMilestone(string key, int value = 1, int groupOffset = 1) =>
        Milestone(key, Saves.GetUserInfo().GetTestType() == ABTest.A ? value : value + groupOffset);

    /// <summary>
    /// The offset is the code of Lost, so group B reports the result plus that code, and group A
    /// the bare result.
    /// </summary>
    public static void GameEnded(ResultCode result) =>
        GroupMilestone("TBattle_Result", (int)result, groupOffset: (int)ResultCode.Lost);

    public static void ResultClicked(ResultClick click) =>
        GroupMilestone("TResult_Click", (int)click, groupOffset: (int)ResultClick.Video);
}
