/*
 * Turns random draws into taps, drags, scrolls and typing. Taps on buttons go through TapOneOf,
 * which draws a button by weight, counts it and taps its middle; the counts last as long as the
 * instance, so a button grows less likely the more it has been tapped. Each input is noted in the
 * diary before it is sent, so the note is already there if the game fails on it.
 */
using System.Numerics;
using Tablorn.Engine;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Ui;

namespace Tablorn.Drive.Monkeying;

/// <summary>The monkey's taps and drags. It favours the buttons that it has tried least, and so keeps getting further.</summary>
internal sealed class Paws(GameDriver game, Chance chance, Diary diary)
{
    private const float OnwardWeight = 4;
    private const double ImpatienceChance = .04;
    private const int LongestDoubleTapGap = 25;
    private const int LongestDrag = 30;
    private const int MostNotches = 8;

    /// <summary>The buttons that lead towards a game.</summary>
    private static readonly string[] Onward =
    [
        "eightBallBtn",
        "nineBallBtn",
        "champBtn",
        "festivalBtn",
        "practiceBtn",
        "playBtn",
        "startBtn",
        "yesBtn",
        "rematchBtn",
        "switchPlayerBtn",
        "keepGameBtn",
        "retryBtn",
        "collectBtn",
        "guestBtn",
        "guideMatchBtn",
    ];

    private static readonly string[] Words = ["Marlowe", " ", "<color=#f00>", "{0} [1] %s", "台球🎱", new('W', 80)];

    private readonly Dictionary<string, int> _taps = [];

    public void TapButton() => TapOneOf(game.Screen.Buttons());

    /// <summary>Taps what leads to a game. Where nothing does, it mostly waits for the screen to move on.</summary>
    public void TapOnward()
    {
        // No frame passes when the screen has nothing onward and the draw fails; the call then
        // simply returns.
        var buttons = game.Screen.Buttons();
        if (buttons.FindAll(IsOnward) is { Count: > 0 } onward)
            TapOneOf(onward);
        else if (chance.Happens(ImpatienceChance))
            TapOneOf(buttons);
    }

    public void DoubleTap()
    {
        if (TapOneOf(game.Screen.Buttons()) is not { } pixel)
            return;

        game.Step(chance.Range(0, LongestDoubleTapGap));
        // Goes to the pixel of the first tap, not to the button, which may have moved or gone
        // during the gap. This second tap is not counted in _taps.
        Tap(pixel, "again");
    }

    public void TapAnywhere() => Tap(AnyPixel(), "anywhere");

    public void Drag()
    {
        var (from, to) = (AnyPixel(), AnyPixel());
        diary.Note($"drag {from.X:0} {from.Y:0} {to.X:0} {to.Y:0}");
        game.Drag(from, to, chance.Range(1, LongestDrag));
    }

    public void Scroll()
    {
        diary.Note("scroll");
        game.MovePointer(AnyPixel());
        game.Scroll(chance.Range(-MostNotches, MostNotches));
    }

    public void Type()
    {
        var words = chance.Pick(Words);
        diary.Note($"type \"{words}\"");
        game.Type(words);
    }

    private static bool IsOnward(Widget button) => Onward.Contains(button.Name);

    private Vector2? TapOneOf(List<Widget> buttons)
    {
        if (buttons.Count == 0)
            return null;

        var button = chance.PickWeighted(buttons, Appeal);
        var pixel = ScreenReader.MiddleOf(button);
        // Counted by path rather than name, so buttons that share a name, such as playBtn, are
        // told apart by where they sit.
        _taps[button.Path] = _taps.GetValueOrDefault(button.Path) + 1;
        Tap(pixel, ScreenReader.TitleOf(button));
        return pixel;
    }

    /// <summary>
    /// An onward button weighs 4 untapped, 2 after one tap and 1 after three, when it is level with
    /// any other button not yet tapped. The weight shrinks but does not reach zero, so no button is
    /// ruled out.
    /// </summary>
    private float Appeal(Widget button) =>
        (IsOnward(button) ? OnwardWeight : 1) / (1f + _taps.GetValueOrDefault(button.Path));

    private void Tap(Vector2 pixel, string what)
    {
        diary.Note($"tap {pixel.X:0} {pixel.Y:0} ({what})");
        game.Tap(pixel);
    }

    private Vector2 AnyPixel() => game.World.Get<Viewport>().PixelSize * new Vector2(chance.Value(), chance.Value());
}
