/*
 * Draws one row of the leaderboard, and serves the panel as the player's own bar too. The
 * constructor lays the controls out once and SetItemData refills them, so each call has to set or
 * hide whatever the last one left behind. ShowPlace then picks a picture or a number for the
 * place.
 */
using System.Globalization;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Community;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Rank;

/// <summary>A row of the leaderboard: the place, the player with flag and level, and the coins won.</summary>
public sealed class RankItemScript : Row
{
    public const float RowHeight = 64;

    /// <summary>The pictures of the first three places.</summary>
    private static readonly string[] PlacePictures = [Icons.Crown, Icons.Trophy, Icons.Star];

    private readonly Box _background = Surfaces.Backing(Surfaces.Well);
    private readonly Box _own = Surfaces.Backing(
        new() { Shape = Shape.Rounded(Radii.Panel), Border = new(Brushes.Brass, 3) }
    );
    private readonly Icon _placePicture = new(null, 38);
    private readonly Label _placeText = new(TextStyle.Heading) { Width = 64 };
    private readonly AvatarView _avatar = new(48);
    private readonly Image _flag = new() { Size = new(30, 20), Fit = ImageFit.Contain };
    private readonly Label _name = new(TextStyle.Strong) { Width = 220 };
    private readonly Label _coins = new(TextStyle.Heading);

    public RankItemScript()
        : base(Spacing.Medium)
    {
        Stretch = Axes.X;
        Height = RowHeight;
        Padding = new(Spacing.Medium, 0);
        Children =
        [
            _background,
            _own,
            new Widget { Width = 64, Children = [_placePicture, _placeText] },
            _avatar,
            _flag,
            _name,
            new Spacer(),
            new Icon(Icons.Coin, 26),
            _coins,
        ];
    }

    /// <summary>Draws a row; the player's own one, found by name, is outlined.</summary>
    public void SetItemData(RankModel row, int topNum, bool isOwnBar = false)
    {
        // A spacer switches off all its children, while the row itself keeps its height. The same
        // loop switches them back on when a former spacer receives a player.
        var isSpacer = row.ranking == RankModel.Spacer;
        foreach (var child in Children)
            child.Active = !isSpacer;
        if (isSpacer)
            return;

        ShowPlace(row.ranking, topNum);
        _flag.Picture = ResourcesUtils.GetCountrySprite(row.country);
        _coins.Text = row.coins.ToString(CultureInfo.InvariantCulture);
        UserUtils.SetTextWithEllipsis(_name, row.name);
        _avatar.Level = row.lv;
        var user = Saves.GetUserInfo();
        // The own bar needs no test. In the list an empty name never matches, so a nameless row is
        // not taken for a nameless player.
        var isOwn = isOwnBar || (row.name.Length > 0 && row.name == user.name);
        // The player's own picture comes from the saved user, as on the profile, and not from the
        // avatar id in the row.
        if (isOwn)
            UserUtils.SetUserAvatar(_avatar.Face, user);
        else
            _avatar.Face.Picture =
                row.is_robot == 1
                    ? ResourcesUtils.GetAIAvatars($"{row.avatar_id}")
                    : ResourcesUtils.GetAvatars($"{row.avatar_id}");
        // Has to follow the loop above, which has just switched the outline on for any row with a
        // player.
        _own.Active = isOwn;
    }

    private void ShowPlace(int place, int topNum)
    {
        // With a topNum of 100, place 2 shows the second picture, place 57 reads #57, and both 0
        // and 140 read #100+. The range test also keeps the index into PlacePictures within its
        // three entries.
        var isPodium = place is >= 1 and <= 3;
        _placePicture.Active = isPodium;
        _placeText.Active = !isPodium;
        if (isPodium)
            _placePicture.Picture = PlacePictures[place - 1];
        else
            _placeText.Text = place >= 1 && place <= topNum ? $"#{place}" : $"#{topNum}+";
    }
}
