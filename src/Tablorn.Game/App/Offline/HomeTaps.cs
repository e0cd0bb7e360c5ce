using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.App.Offline;

/// <summary>The checks that stand between a button of the home screen and what it does.</summary>
public static class HomeTaps
{
    private const long GuardMilliseconds = 1200;

    extension<T>(T button)
        where T : Pressable
    {
        /// <summary>Acts and reports the tap; offline, it opens the no-network dialog instead.</summary>
        public T WhenOnline(Action action, HomeClick? click) => button.OnClick(() => Act(action, click));

        /// <summary>The same, for a button that ignores a tap coming hard upon another.</summary>
        public T Guarded(Action action, HomeClick? click) =>
            button.OnClick(() =>
            {
                if (!UtilMethod.instance.IsFastClick(GuardMilliseconds))
                    Act(action, click);
            });
    }

    private static void Act(Action action, HomeClick? click)
    {
        if (!NetworkGate.Require())
            return;

        action();
        click?.Report();
    }
}
