/*
 * Checks the club pictures that come in downloaded packs. The constructor withholds the pack list
 * before the game reaches home, so a test first sees the menus without those pictures;
 * DeliverPacks then lets the download through and the test looks again.
 */
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Versus.Clubs;

namespace Tablorn.Game.Tests.Modes.Versus.Clubs;

public sealed class ClubPicturesTests : ClubTest
{
    public ClubPicturesTests() => Network.Replies[ServiceConstants.GET_RESOURCE_CONFIG] = null;

    [Fact]
    public void A_pack_that_arrives_late_redraws_the_open_menu()
    {
        OpenMenu();
        Assert.DoesNotContain("club_10102.png", ShownPictures());

        DeliverPacks();

        Assert.Contains("club_10102.png", ShownPictures());
    }

    [Fact]
    public void The_festival_appears_with_its_pack_and_every_club_has_its_own_pictures()
    {
        Game.ReachHome();
        Assert.False(Game.Screen.Shows("festivalBtn"));

        DeliverPacks();

        Assert.True(Game.Screen.Shows("festivalBtn"));
        var menu = PvpMenuController.instance;
        foreach (
            var list in new[] { Saves.GetCachePvpClubs(), Saves.GetCachePvpFestival(), Saves.GetCachePvpChampion() }
        )
        {
            // The type selects which menu's pictures are looked up, so the lists above must stay
            // in the order of the types. The first step leads to the ordinary clubs.
            menu.pvpType++;
            Assert.NotNull(list?.data);
            Assert.All(
                list.data.data,
                club =>
                    Assert.Equal(
                        ($"club_{club.id}.png", $"clubstage_{club.id}.png"),
                        (menu.Scene(club.id).Name, menu.Badge(club.id).Name)
                    )
            );
        }
    }

    private IEnumerable<string?> ShownPictures() =>
        World.Get<WidgetTree>().VisibleWidgets().OfType<Image>().Select(image => image.Picture?.Name);

    private void DeliverPacks()
    {
        // Every replaced reply is dropped before the download is asked for, otherwise the pack
        // list would still be withheld.
        Network.Replies.Clear();
        ResourcesUtils.Instance.DownloadResources(IsSplash: true);
        Game.Wait(1);
    }
}
