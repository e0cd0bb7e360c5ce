/*
 * Shows one of the eight places of the matchmaking lobby, empty at first. Take fills it, and
 * nothing here empties it again, so a new wait needs new seats.
 */
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Championship.Matchmaking;

/// <summary>A place in the championship: a faint outline until somebody takes it.</summary>
public sealed class EntrantSeat : Column
{
    private const float SeatSize = 116;

    /// <summary>
    /// The marker is larger than the avatar by Spacing.Large, so its rim still shows once the seat
    /// is taken.
    /// </summary>
    private readonly Image _marker = new(ChampionshipArt.Seat) { Size = new(SeatSize), Alpha = ChampionshipArt.Faint };
    private readonly AvatarView _avatar = new(SeatSize - Spacing.Large) { Active = false };
    private readonly Label _name = new(TextStyle.Strong) { Height = 22, MaxWidth = SeatSize };

    public EntrantSeat()
        : base(Spacing.Small) => Children = [new Widget { Children = [_marker, _avatar] }, _name];

    /// <summary>
    /// Full opacity and the gold tint set a taken seat apart from the faint empty ones.
    /// </summary>
    public void Take(UserModel user)
    {
        (_marker.Tint, _marker.Alpha) = (ChampionshipArt.PaleGold, 1);
        (_avatar.Active, _avatar.Level) = (true, user.lv);
        UserUtils.SetUserAvatar(_avatar.Face, user);
        UserUtils.SetUserName(_name, user);
        _avatar.Pop();
        _name.FadeIn();
    }
}
