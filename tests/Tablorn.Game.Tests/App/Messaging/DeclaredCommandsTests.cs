/*
 * Checks how notices marked with Runs are bound to commands, and how CommandType.Open finds a
 * screen by its name. The small nested classes at the end each hold one set of marked fields, and
 * a test hands one of them to DeclaredCommands.Bind. Good marks are proved by what their commands
 * write into a list kept in the world, bad ones by the message of the exception. The last test
 * leaves these classes aside and opens the game's own screens by name.
 */
namespace Tablorn.Game.Tests.App.Messaging;

/// <summary>
/// A screen declares the notice that opens it beside its script; the game binds it by its mark, and a mistake in the
/// mark fails the start rather than the first time a player opens the screen.
/// </summary>
public sealed class DeclaredCommandsTests : ShellTest
{
    [Fact]
    public void A_marked_notice_runs_its_command_and_one_marked_by_name_opens_by_its_name_in_place_of_another()
    {
        DeclaredCommands.Bind(Facade.Instance, [typeof(Declared)]);
        // The world hands out one list for this type, the same that the commands write to.
        var opened = World.Get<List<string>>();

        Facade.Send(Declared.Screen, "home");
        CommandType.Open(Declared.Screen.Name, "shop");
        // Dialog is bound but not marked ByName, so opening it by name runs nothing. That is why
        // four calls leave three entries.
        CommandType.Open(Declared.Dialog.Name, "shop");
        // A bare notice has nowhere to put the screen that is left, so its command runs without
        // "shop".
        CommandType.Open(Declared.Bare.Name, "shop");

        Assert.Equal(["screen over home", "screen over shop", "bare"], opened);
    }

    [Theory]
    [InlineData(typeof(WrongBody), "WrongBody.Count runs OpenScreen, which does not take its body")]
    [InlineData(typeof(BodyOnABareNotice), "BodyOnABareNotice.Plain runs OpenScreen, which does not take its body")]
    [InlineData(typeof(TwoClaims), "TwoClaims.Second and TwoClaims.First both declare \"claimed\"")]
    [InlineData(typeof(RichBodyByName), "RichBodyByName.Count carries more than the screen it replaces, by name")]
    public void A_mark_that_does_not_fit_its_notice_fails_the_binding_and_names_the_field(Type declared, string fault)
    {
        var thrown = Assert.Throws<InvalidOperationException>(() => DeclaredCommands.Bind(Facade.Instance, [declared]));

        Assert.Equal(fault, thrown.Message);
    }

    /// <summary>
    /// Going back by name reaches every screen that can be left for another one and returned to, wherever its notice
    /// is declared, with the screen that it replaces.
    /// </summary>
    [Theory]
    [InlineData(PanelNames.MAIN_START)]
    [InlineData(PanelNames.SETTINGS_START)]
    [InlineData(PanelNames.MY_PROFILE_START)]
    [InlineData(PanelNames.RANK_START)]
    [InlineData(PanelNames.PVP_CHAMPION_PROGRESS)]
    [InlineData(PanelNames.UI_ACTIVE_CHRISTMAS)]
    [InlineData(PanelNames.UI_RECHARGE_PANEL)]
    [InlineData(PanelNames.MALL_START)]
    [InlineData(PanelNames.MALL_BOX_START)]
    [InlineData(PanelNames.MALL_CASH_START)]
    [InlineData(PanelNames.MALL_AVATAR_START)]
    [InlineData(PanelNames.PVP_NINEBALL_MENU, false)]
    [InlineData(PanelNames.PVP_CHAMPIONSHIP, false)]
    public void The_game_goes_back_by_name_to_each_screen_that_one_can_leave(string screen, bool takesTheLeft = true)
    {
        // Collects what is sent under the screen's name, so the test can read the body of the
        // notice.
        var sent = Intercept(screen);

        CommandType.Open(screen, PanelNames.MALL_START);

        var opened = Assert.Single(sent);
        // A screen that takes the one it replaces gets that name as its body. The two marked false
        // are opened with no body.
        Assert.Equal(takesTheLeft ? PanelNames.MALL_START : null, opened.Body);
    }

    private static class Declared
    {
        [Runs<OpenScreen>(ByName = true)]
        public static readonly Notice<string?> Screen = new("declared_screen");

        [Runs<OpenScreen>]
        public static readonly Notice<string?> Dialog = new("declared_dialog");

        [Runs<OpenBare>(ByName = true)]
        public static readonly Notice Bare = new("declared_bare");
    }

    private static class WrongBody
    {
        /// <summary>
        /// The notice carries an int while OpenScreen expects a string, so the two cannot be
        /// joined.
        /// </summary>
        [Runs<OpenScreen>]
        public static readonly Notice<int> Count = new("wrong_body");
    }

    private static class BodyOnABareNotice
    {
        [Runs<OpenScreen>]
        public static readonly Notice Plain = new("body_on_a_bare_notice");
    }

    /// <summary>
    /// The fields differ but share the name "claimed", and the message must name both of them.
    /// </summary>
    private static class TwoClaims
    {
        [Runs<OpenBare>]
        public static readonly Notice First = new("claimed");

        [Runs<OpenBare>]
        public static readonly Notice Second = new("claimed");
    }

    private static class RichBodyByName
    {
        /// <summary>
        /// The command does take an int, so the mark would fit without ByName. Opening by name
        /// supplies only the name of the screen that is left, which cannot fill an int.
        /// </summary>
        [Runs<OpenCount>(ByName = true)]
        public static readonly Notice<int> Count = new("rich_body_by_name");
    }

    /// <summary>
    /// A mark gives only the command's type, with no arguments for it, so the command reaches the
    /// test's list through the world.
    /// </summary>
    private sealed class OpenScreen : Command<string?>
    {
        protected override void Execute(string? left) =>
            Engine.World.Current.Get<List<string>>().Add($"screen over {left}");
    }

    private sealed class OpenBare : Command
    {
        protected override void Execute() => Engine.World.Current.Get<List<string>>().Add("bare");
    }

    private sealed class OpenCount : Command<int>
    {
        /// <summary>
        /// Stays empty because the binding fails before the command could run.
        /// </summary>
        protected override void Execute(int count) { }
    }
}
