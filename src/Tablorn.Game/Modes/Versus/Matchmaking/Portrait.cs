using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Matchmaking;

/// <summary>The face of a generated opponent: a number in the opponents' own set of avatars, or in the players'.</summary>
public readonly record struct Portrait(int Number, bool IsOpponentSet)
{
    public const int OpponentSetKind = 2;

    private const int PlayerSetKind = 1;
    private const double PlayerSetShare = .3;

    public string Url => $"{Number}";

    /// <summary>The set, as a user record's avatar mode numbers it.</summary>
    public int Kind => IsOpponentSet ? OpponentSetKind : PlayerSetKind;

    public Picture Picture => IsOpponentSet ? ResourcesUtils.GetAIAvatars(Url) : ResourcesUtils.GetAvatars(Url);

    public static Portrait Draw(Chance random) =>
        random.Happens(PlayerSetShare)
            ? DrawFromPlayerSet(random)
            : new(random.Range(1, ResourcesUtils.GetLocalAIAvatarCount() + 1), IsOpponentSet: true);

    public static Portrait DrawFromPlayerSet(Chance random) =>
        new(random.Range(1, ResourcesUtils.GetLocalAvatarCount() + 1), IsOpponentSet: false);

    /// <summary>This face, or its neighbour if the player wears it: both sets number the same people alike.</summary>
    public Portrait Unlike(UserModel player) =>
        Url == player.avatar_url ? this with { Number = Number == 1 ? 2 : Number - 1 } : this;
}
