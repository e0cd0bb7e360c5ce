/*
 * Builds the level-up dialog's widgets and keeps those that change later in fields. Build fills
 * the fields as it creates the tree, so it must run before OnCreate, SetPveData or Celebrate
 * touches them. The reward and club rows start hidden, and the code that has their data turns them
 * on.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.LevelUp;

public sealed partial class LevelUpDialogScript
{
    private Image _medal = null!;
    private Label _lvText = null!;
    private Widget _reward = null!;
    private Label _rewardText = null!;
    private Widget _unLockObj = null!;
    private Image _unLockImage = null!;
    private Particles _confetti = null!;

    /// <summary>
    /// Pairs are ranges from which the slips vary. The directions centre on 90, so the spray
    /// spreads evenly to both sides.
    /// </summary>
    private static ParticleStyle Spray =>
        Confetti.Slips with
        {
            Seconds = (1.4f, 2.4f),
            Size = (8, 16),
            Speed = (500, 1300),
            Direction = (10, 170),
            Gravity = new(0, -600),
            Drag = 1.4f,
        };

    /// <summary>
    /// Evaluating Body calls the three part methods, and each sets its own fields on the way.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Level up!"),
            HasRays = true,
            Body = DialogParts.Illustrated(Medal(), RewardLine(), OpenedClub()),
            ScrimClicked = backBtn,
            Behind = _confetti = new Particles(Spray) { Floating = true },
        };

    /// <summary>
    /// The number is the medal's child, so it moves with the medal when Celebrate pops it.
    /// </summary>
    private Image Medal() =>
        _medal = new Image("Emoji/RewardCard/level_medal")
        {
            Height = 190,
            Children = [_lvText = new Label(TextStyle.Prize with { Size = 72 }) { Y = 8 }],
        };

    /// <summary>
    /// Stays hidden until SetPveData writes the amount, so an opener that passes no data shows no
    /// empty reward.
    /// </summary>
    private Widget RewardLine() =>
        _reward = new Row(Spacing.Small)
        {
            Active = false,
            Children = [_rewardText = new Label(TextStyle.Title), new Icon(Icons.Cash, 44)],
        };

    /// <summary>
    /// Shown only once ShowOpenedClub has found a club that opens at exactly the new level and set
    /// its picture.
    /// </summary>
    private Widget OpenedClub() =>
        _unLockObj = new Column(0)
        {
            Active = false,
            Margin = new() { Top = Spacing.Medium },
            Children = [new Label(TextStyle.Label, "New club unlocked"), _unLockImage = new Image { Width = 260 }],
        };

    private void Celebrate()
    {
        _medal.Pop(0.1f);
        _confetti.Burst(120);
    }
}
