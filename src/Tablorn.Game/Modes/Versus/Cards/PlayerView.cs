using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>Any widget that shows a player's face, name and level.</summary>
public abstract class PlayerView(float avatarSize, TextStyle nameStyle) : Widget
{
    public AvatarView Avatar { get; } = new(avatarSize);

    /// <summary>Null hides the badge.</summary>
    public abstract int? Level { get; set; }

    protected Label NameLabel { get; } = new(nameStyle);

    /// <summary>The name as it reads here, cut short where it runs too long.</summary>
    internal string ShownName => NameLabel.Text;

    public void Show(UserModel user)
    {
        UserUtils.SetUserName(NameLabel, user);
        Level = user.lv;

        // For an account that mode means its profile picture; a generated opponent has no account.
        if (user.IsShowFBAvatar || user is { is_avatar: Portrait.OpponentSetKind, user_id: <= 0 })
            Avatar.Face.Picture = ResourcesUtils.GetAIAvatars(user.avatar_url);
        else
            UserUtils.SetUserAvatar(Avatar.Face, user);
    }

    public void Show(Picture? face, string name)
    {
        Avatar.Face.Picture = face;
        UserUtils.SetTextWithEllipsis(NameLabel, name);
    }

    /// <summary>Shows one of the two people at the practice table, who have no level.</summary>
    public void ShowPracticePlayer(Side side)
    {
        Show(ResourcesUtils.GetAvatars(side == Side.Player ? "1" : "2"), I18N.getText(side.PracticeName));
        Level = null;
    }
}
