using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Backend.Network;
using Tablorn.Protocol.Packs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Packs;

/// <summary>
/// Keeps the resource packs current. A version is downloaded, unpacked aside, moved into place and only then recorded,
/// so the readers never meet half a pack and a failure leaves the old one in use.
/// </summary>
public sealed partial class ResourcesUtils(World world)
{
    private readonly HashSet<ResourcePack> _updating = [];

    public static ResourcesUtils Instance => World.Current.Get(world => new ResourcesUtils(world));

    /// <summary>Asks for the versions of all packs, or only of those that the first menus need, and fetches the new ones.</summary>
    public void DownloadResources(bool IsSplash)
    {
        foreach (var pack in IsSplash ? ResourcePack.Early : ResourcePack.All)
            NetworkRequest.Instance.GetAppResConfig(pack.Key, OnSuccess.Data<ResModel>(offer => Update(pack, offer)));
    }

    /// <summary>Raised when the packs that the first menus draw from may have changed.</summary>
    public event Action? MenuPacksChanged;

    /// <summary>Has the club menus rebuild their picture tables from the packs that are installed now.</summary>
    public static void RefreshMenuPictures() => Instance.MenuPacksChanged?.Invoke();

    private void Update(ResourcePack pack, ResModel offer)
    {
        if (!int.TryParse(offer.version, out var version) || _updating.Contains(pack))
            return;
        if (pack.Version >= version && Directory.Exists(pack.Folder))
            return;

        var archive = $"{FileConstants.getDownloadPath()}{pack.Archive}.zip";
        var folder = FileConstants.getResourcePath() + pack.FolderName(version);
        if (NetworkUtils.Instance.DownloadFile(offer.res_url, archive, Downloaded))
            _updating.Add(pack);

        void Downloaded(bool succeeded)
        {
            if (succeeded)
                world.Jobs.Run(() => Install(archive, folder), Installed);
            else
                Refused($"could not be downloaded whole, within {HttpTransport.LargestDownloadBytes} bytes");
        }

        void Installed(bool succeeded)
        {
            _updating.Remove(pack);
            if (succeeded)
                Saves.SaveResData(pack.SaveKey, offer);
            else
                Refused(
                    $"could not be unpacked within {ZipUtility.MaxEntries} files and {ZipUtility.MaxUnpackedBytes} bytes"
                );
            new ResourceUnzipCallback(pack.Notice).OnFinished(succeeded);
        }

        // The pack in use stays, and the next start asks again.
        void Refused(string why)
        {
            _updating.Remove(pack);
            FileUtils.Attempt(() => File.Delete(archive));
            LogUtils.Error($"The resource pack '{pack.Key}' of version {version} {why}; the one installed stays.");
        }
    }

    /// <summary>Takes from an archive the one folder that it should hold; whatever else it holds is dropped.</summary>
    private static bool Install(string archive, string folder)
    {
        var aside = Path.ChangeExtension(archive, null);
        var unpacked = Path.Combine(aside, Path.GetFileName(folder));
        var installed =
            Discard(aside)
            && ZipUtility.UnzipFile(archive, aside)
            && Directory.Exists(unpacked)
            && (!Directory.Exists(folder) || FileUtils.Attempt(() => Directory.Move(folder, unpacked + ".old")))
            && FileUtils.Attempt(() => Directory.Move(unpacked, folder));
        Discard(aside);
        return installed;
    }

    private static bool Discard(string folder) =>
        !Directory.Exists(folder) || FileUtils.Attempt(() => Directory.Delete(folder, recursive: true));

    /// <summary>Refreshes what is derived from an installed pack, and announces it.</summary>
    private sealed class ResourceUnzipCallback(string mResType) : ZipUtility.UnzipCallback
    {
        public override void OnFinished(bool result)
        {
            if (!result)
                return;

            if (mResType == ResourcePack.Levels.Notice)
                Saves.SavePveLevelCount(GetLocalLevelCount());
            else if (ResourcePack.Early.Any(pack => pack.Notice == mResType))
                RefreshMenuPictures();

            // Every pack is announced under the level pack's name; the body tells them apart.
            Facade.Send(NoticeType.NOTIFY_RESOURCE_KEY_LEVEL, mResType);
        }
    }
}
