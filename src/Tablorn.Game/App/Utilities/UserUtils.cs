using Tablorn.Engine.Storage;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Community;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Utilities;

/// <summary>Draws a player: the name, the avatar and the level badge.</summary>
public static class UserUtils
{
    /// <summary>The avatar mode that shows the social profile's picture.</summary>
    private const int ProfilePictureMode = 2;
    private const string PlaceholderAvatar = "1";
    private const string NobodysName = "Guest1";

    /// <summary>The levels at which the second badge and those after it begin.</summary>
    private static readonly int[] BadgeLevels = [10, 20, 30, 40, 50, 60, 70, 100, 150];

    /// <summary>The local player's own profile picture. Nobody else's is ever written there.</summary>
    private static string PictureFile => FileConstants.getResourcePath() + FileConstants.RES_NAME_FB_AVATAR;

    /// <summary>Shows as much of a text as the label has room for. The text is never read as tags.</summary>
    public static void SetTextWithEllipsis(Label label, string value)
    {
        label.Rich = false;
        label.Overflow = TextOverflow.Ellipsis;
        label.Text = value.Replace("\r", "");
    }

    public static void SetUserName(Label label, UserModel? user, bool ellipsis = true)
    {
        var name = user?.name ?? NobodysName;
        if (ellipsis)
            SetTextWithEllipsis(label, name);
        else
            label.Text = label.Rich ? RichText.Escape(name) : name;
    }

    public static float CalculateLengthOfText(string message, Label label) => label.Style.Measure(message);

    public static void SetUserAvatar(Image image, UserModel? user) =>
        SetAvatar(image, user?.avatar_url ?? PlaceholderAvatar, user?.is_avatar ?? 0, user?.pl_avatar_url ?? "");

    public static void SetUserAvatar(Image image, RankModel row) =>
        SetAvatar(image, row.avatar_url, row.is_avatar, row.pl_avatar_url);

    /// <summary>Shows a profile picture, with a placeholder until it has arrived.</summary>
    public static void SetFBAvatar(Image image, string url)
    {
        var isOwn = url == Saves.GetUserInfo().pl_avatar_url;
        if (isOwn && Picture.FromFile(PictureFile) is { } cached)
        {
            image.Picture = cached;
            return;
        }

        var placeholder = image.Picture = ResourcesUtils.GetAvatars(PlaceholderAvatar);
        FetchPicture(
            url,
            keep: isOwn,
            picture =>
            {
                // A list may have given the image to another player meanwhile.
                if (!image.IsDestroyed && image.Picture == placeholder)
                    image.Picture = picture;
            }
        );
    }

    public static bool IsNeedDownloadFBAvatar(UserModel user) => IsNeedDownloadFBAvatar(user.pl_avatar_url);

    public static bool IsNeedDownloadFBAvatar(string? url) => !string.IsNullOrEmpty(url) && !File.Exists(PictureFile);

    public static void ForgetOwnPicture() =>
        FileUtils.DeleteFiles(FileConstants.getResourcePath(), FileConstants.RES_NAME_FB_AVATAR);

    public static void SetUserLevelSprite(Image image, int level) => image.Picture = GetUserLevelSprite(level);

    public static Picture GetUserLevelSprite(int level) =>
        Picture.Load($"{GlobalConstant.USER_LEVEL_PATH}ic_grade_{1 + BadgeLevels.Count(first => level >= first)}");

    private static void SetAvatar(Image image, string avatarId, int mode, string pictureUrl)
    {
        if (!Saves.IsGuest && mode == ProfilePictureMode && pictureUrl.Length > 0)
            SetFBAvatar(image, pictureUrl);
        else
            ResourcesUtils.LoadAvatars(image, avatarId);
    }

    private static void FetchPicture(string url, bool keep, Action<Picture> arrived) =>
        NetworkUtils.Instance.GetBytes(
            url,
            bytes =>
            {
                if (bytes is null || Picture.FromBytes(bytes, url) is not { } picture)
                    return;
                if (keep)
                    FileUtils.Attempt(() => PrivateFile.Replace(PictureFile, bytes));
                arrived(picture);
            }
        );
}
