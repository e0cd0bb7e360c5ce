/*
 * Stacks a square seat above a name label. The seat starts as a faint outline; Show swaps that for
 * the avatar once a user is known, and Dim and Crown then mark how the game ended. All the parts
 * are made up front, and the later calls only activate, fill or animate them.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Accounts;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

/// <summary>One player of a room on the bracket, or the outline of one who is not known yet.</summary>
public sealed class BracketSeat : Column
{
    private const float CrownTilt = 14;

    private readonly Image _vacancy;
    private readonly Image _playerRing;
    private readonly AvatarView _avatar;
    private readonly Icon _crown;
    private readonly Label _name;

    public BracketSeat(float size, bool isNamed)
        : base(Spacing.Small)
    {
        _vacancy = new Image(ChampionshipArt.Seat) { Size = new(size), Alpha = ChampionshipArt.Faint };
        _playerRing = new Image(ChampionshipArt.PlayerRing)
        {
            Floating = true,
            Size = new(size * 1.4f),
            Active = false,
        };
        _avatar = new AvatarView(size) { Active = false };
        _crown = new Icon(Icons.Crown, size * .62f)
        {
            Name = "Crown",
            Floating = true,
            Offset = new(size * -.16f, size * .56f),
            Angle = CrownTilt,
            Active = false,
        };
        _name = new Label(TextStyle.Strong with { Size = 14 })
        {
            // A name may run wider than its seat: up to 108 for a seat of 80, about 140 for one of
            // 104.
            Height = 20,
            MaxWidth = size * 1.35f,
            Active = isNamed,
        };
        Children = [new Widget { Size = new(size), Children = [_vacancy, _playerRing, _avatar, _crown] }, _name];
    }

    public void Show(UserModel? user)
    {
        // The first user shown stays. Once the avatar is active, further calls return here, so
        // redrawing a room neither replays the pop nor changes the player.
        if (user is null || _avatar.Active)
            return;

        (_vacancy.Active, _avatar.Active, _avatar.Level) = (false, true, user.lv);
        _playerRing.Active = user.user_id == Saves.GetUserId();
        UserUtils.SetUserAvatar(_avatar.Face, user);
        UserUtils.SetUserName(_name, user);
        _avatar.Pop();
    }

    /// <summary>
    /// Fades the face alone; the ring, the crown and the name keep their strength.
    /// </summary>
    public void Dim() => _avatar.Face.TweenAlpha(ChampionshipArt.Faint, Motion.FadeSeconds);

    public void Crown()
    {
        _crown.Active = true;
        _crown.Pop();
    }
}
