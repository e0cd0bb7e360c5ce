/*
 * Ties four buttons to the tutorial's two choices when the component is created, two buttons to
 * each, and passes the choice to NewPlayerCore as 0 for matches or 1 for levels. Both buttons of a
 * pair therefore do the same.
 */
using Tablorn.Game.Kit.Controls;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Tells the tutorial's running step whether the player chose matches or levels.</summary>
public sealed class GuideChooseModeScript(
    Tappable pvpBtn,
    Tappable pveBtn,
    Tappable pvpEnterBtn,
    Tappable pveContinueBtn
) : Component
{
    private const int Matches = 0;
    private const int Levels = 1;

    protected override void OnCreate()
    {
        Bind(Matches, pvpBtn, pvpEnterBtn);
        Bind(Levels, pveBtn, pveContinueBtn);
    }

    private static void Bind(int choice, params Tappable[] buttons)
    {
        foreach (var button in buttons)
            button.Clicked += () => NewPlayerCore.instance.operate(choice);
    }
}
