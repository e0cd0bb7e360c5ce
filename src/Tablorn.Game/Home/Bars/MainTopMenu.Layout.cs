/*
 * Builds the top bar's widgets and wraps them, together with a caller's body, in a whole screen
 * frame. Create makes the script, and Frame arranges the widgets that its fields hold and lists
 * the script among the frame's Components, so that the other half of the class fills and wires the
 * same instances. Frame is also what assigns _avatarButton and _topMoneyScript, which OnEnable and
 * OnStart use without a null check, so a script has to come from Create.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Bars;

public sealed partial class MainTopMenu
{
    private const float IconSize = 46;
    private const float ProfileWidth = 128;

    private readonly AvatarView _userAvatarImage = new(62);
    private readonly Label _userNameText = new(TextStyle.Heading with { Size = 17 })
    {
        Stretch = Axes.X,
        Align = Anchor.Left,
    };
    private readonly LevelDiamond _userLevelImage = new(34) { Anchor = Anchor.Left, X = -Spacing.Tiny };
    /// <summary>
    /// The left margin starts the bar further in than the level diamond, which shares its parent
    /// and hangs a Tiny step over the left edge.
    /// </summary>
    private readonly ProgressBar _userlevelSlider = new(16)
    {
        Stretch = Axes.X,
        Margin = new() { Left = Spacing.Gap },
    };
    private readonly IconButton _taskButton = new(Icons.Rewards, "Rewards", IconSize) { Name = "taskBtn" };
    private readonly IconButton _cuesButton = new(Icons.Cues, "Cues", IconSize) { Name = "cuesBtn" };
    private readonly IconButton _rankButton = new(Icons.Trophy, "Ranks", IconSize) { Name = "rankBtn" };
    private readonly IconButton _shopButton = new(Icons.Shop, "Shop", IconSize) { Name = "shopBtn" };
    private Tappable _avatarButton = null!;
    private TopMoneyGroupScript _topMoneyScript = null!;

    /// <summary>A whole screen under the bar. With a title it has a back arrow; without one it shows the logo.</summary>
    public static ScreenFrame Create(out MainTopMenu script, Widget body, string title = "")
    {
        script = new();
        return script.Frame(body, title);
    }

    private ScreenFrame Frame(Widget body, string title)
    {
        var back = RoundButton.Back().OnClick(() => Facade.Send(NoticeType.CLICK_PVP_CLUB_BACK));
        // Only a title brings the back arrow. The same flag sets the button row below: spacing
        // Medium and no left margin with the arrow, Gap for both without it.
        back.Active = title.Length > 0;
        return new ScreenFrame
        {
            Title = title,
            Back = back,
            Leading =
            [
                _avatarButton = Profile(),
                new Row(back.Active ? Spacing.Medium : Spacing.Gap)
                {
                    Margin = new() { Left = back.Active ? 0 : Spacing.Gap },
                    Children = [_taskButton, _cuesButton, _rankButton, _shopButton],
                },
            ],
            Trailing = [TopMoneyGroupScript.Create(out _topMoneyScript)],
            Body = body,
            Components = [this],
        };
    }

    /// <summary>
    /// Call it once for each script: it puts the field widgets themselves into the new tree, and a
    /// second call would give the same instances a second parent. Its tap is wired later, in
    /// OnStart.
    /// </summary>
    private Tappable Profile() =>
        new()
        {
            Name = "avatarBtn",
            Sound = null,
            Children =
            [
                new Row(Spacing.Small)
                {
                    Children =
                    [
                        _userAvatarImage,
                        new Column(-Spacing.Tiny)
                        {
                            Width = ProfileWidth,
                            Children =
                            [
                                _userNameText,
                                new Widget { Stretch = Axes.X, Children = [_userlevelSlider, _userLevelImage] },
                            ],
                        },
                    ],
                },
            ],
        };
}
