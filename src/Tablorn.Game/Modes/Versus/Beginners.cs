namespace Tablorn.Game.Modes.Versus;

/// <summary>Players who have yet to rise a level: who they are, and how analytics follows their first steps.</summary>
public static class Beginners
{
    public static bool IsBeginner(this UserModel user) => user.lv <= 1;

    /// <summary>Reports a step. Test group B has numbers of its own, <paramref name="groupOffset"/> higher.</summary>
    public static void ReportStep(string key, int value = 1, int groupOffset = 1)
    {
        var isGroupA = SaveManager.Instance.GetUserInfo().GetTestType() == ABTest.A;
        TutorialReports.Milestone(key, isGroupA ? value : value + groupOffset);
    }
}
