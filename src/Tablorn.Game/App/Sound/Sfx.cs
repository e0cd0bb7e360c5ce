/*
 * Gives the members of SoundsType English names and adds extension methods that pass them to the
 * current SoundManage. The constants are plain aliases, so the methods work on any SoundsType and
 * the choice of clip is not made here. Play and Loop both go through playSounds and differ in the
 * loop flag; either can return null, so a caller that means to stop a loop must keep its player
 * and check it. Fire returns nothing and suits sounds that come in quick succession.
 */
using static Tablorn.Game.App.Sound.SoundManage;

namespace Tablorn.Game.App.Sound;

/// <summary>The short way to ask for an effect: <c>Sfx.Button.Play()</c>.</summary>
public static class Sfx
{
    public const SoundsType BallCollision = SoundsType.球撞击;
    public const SoundsType YourTurn = SoundsType.切换玩家;
    public const SoundsType Pocket = SoundsType.球进袋;
    public const SoundsType Runner = SoundsType.球滚动;
    public const SoundsType Rack = SoundsType.摆球;
    public const SoundsType Lose = SoundsType.对战失败;
    /// <summary>
    /// The enum member is named for the stamping of a seal.
    /// </summary>
    public const SoundsType Impact = SoundsType.盖章;
    public const SoundsType Coins = SoundsType.投币;
    public const SoundsType Clock = SoundsType.时钟;
    public const SoundsType Win = SoundsType.胜利winner;
    public const SoundsType YouWin = SoundsType.YouWin;
    public const SoundsType Button = SoundsType.系统按键;
    public const SoundsType MatchFound = SoundsType.匹配成功;
    public const SoundsType Matching = SoundsType.匹配中;
    public const SoundsType WinnerImpact = SoundsType.结果页出现;
    public const SoundsType LevelUp = SoundsType.等级提升;
    /// <summary>
    /// Named in the enum for two balls in one shot.
    /// </summary>
    public const SoundsType Cheering = SoundsType.一杆2球Amazing;
    public const SoundsType CueStrong = SoundsType.球杆重击;
    public const SoundsType CueWeak = SoundsType.球杆轻击;
    public const SoundsType CollectCoins = SoundsType.金币收集音效;
    /// <summary>
    /// Named in the enum for the popup that gives away a cue, not for gifts in general.
    /// </summary>
    public const SoundsType Gift = SoundsType.赠送球杆弹窗音效;
    public const SoundsType Rail = SoundsType.碰撞台边;
    public const SoundsType Firework4 = SoundsType.烟花4;
    public const SoundsType CountdownLow = SoundsType.倒计时低音;
    public const SoundsType CountdownHigh = SoundsType.倒计时高音;
    public const SoundsType WinTour = SoundsType.锦标赛获胜;
    public const SoundsType LoseTour = SoundsType.锦标赛失败;
    /// <summary>
    /// Named in the enum for unlocking a coin venue; the box and level unlocks have sounds of their
    /// own.
    /// </summary>
    public const SoundsType Unlock = SoundsType.解锁金币场;
    public const SoundsType CollectCash = SoundsType.纸币收集音效;
    /// <summary>
    /// The enum ties this one to taking the lead in ALLIN.
    /// </summary>
    public const SoundsType NodeImpact = SoundsType.ALLIN领先;
    public const SoundsType Firework1 = SoundsType.烟花1;
    public const SoundsType Firework2 = SoundsType.烟花2;
    public const SoundsType BoxCoins = SoundsType.宝箱开出金币;
    public const SoundsType BoxPieces = SoundsType.宝箱开出球杆碎片;
    public const SoundsType BoxOpens = SoundsType.宝箱开关;
    /// <summary>
    /// This and the next both mark a full set of cue pieces: here the cue is unlocked, there it can
    /// be upgraded.
    /// </summary>
    public const SoundsType BoxCueUnlocked = SoundsType.宝箱球杆集齐碎片解锁;
    public const SoundsType BoxCueUpgradable = SoundsType.宝箱球杆集齐碎片可升级;
    /// <summary>
    /// Named for paying cash to open a box at once, while BoxUnlockStarts belongs to starting its
    /// timer.
    /// </summary>
    public const SoundsType BoxPaid = SoundsType.宝箱点击花纸币立刻开启;
    public const SoundsType BoxPieceBar = SoundsType.宝箱球杆碎片指示条增加;
    public const SoundsType BoxPrizeOut = SoundsType.宝箱奖品飞出;
    public const SoundsType BoxEmptied = SoundsType.宝箱奖品全部飞完;
    public const SoundsType BoxUnlockStarts = SoundsType.宝箱点击开始计时;
    public const SoundsType SpinPress = SoundsType.免费spin起步音效;
    public const SoundsType GoldenSpinPress = SoundsType.付费spin起步音效;
    /// <summary>
    /// The name alone repeats nothing: only Loop makes a sound go on, and Play runs this one once.
    /// </summary>
    public const SoundsType SpinLoop = SoundsType.转盘开始的音效;
    public const SoundsType SpinSlowDown = SoundsType.转盘收尾的音效;
    public const SoundsType SpinPrize = SoundsType.免费spin弹出奖励音效;
    public const SoundsType GoldenSpinPrize = SoundsType.付费spin奖励弹出音效;
    public const SoundsType SpinOpens = SoundsType.打开免费转盘;
    public const SoundsType GoldenSpinOpens = SoundsType.打开付费转盘;
    public const SoundsType SpinFlip = SoundsType.旋转转盘;
    public const SoundsType StarReached = SoundsType.星星达到成就;
    public const SoundsType LevelOpens = SoundsType.关卡解锁;
    public const SoundsType LevelLost = SoundsType.PVE失败;
    public const SoundsType LevelWon = SoundsType.PVE胜利;
    public const SoundsType CoinsFall = SoundsType.金币掉落;
    public const SoundsType HeartBreak = SoundsType.心碎;
    public const SoundsType LuckyShotMissed = SoundsType.击球进圈失败弹出文案;
    /// <summary>
    /// By the enum names this is the result popup of a free shot, and LuckyShotGoldCard is its paid
    /// counterpart.
    /// </summary>
    public const SoundsType LuckyShotCardFlips = SoundsType.免费击球结果弹窗;
    public const SoundsType LuckyShotFreeCard = SoundsType.免费弹窗弹出;
    public const SoundsType LuckyShotGoldCard = SoundsType.付费击球结果弹窗;
    public const SoundsType LuckyShotRingsAppear = SoundsType.圆环出现音效;
    public const SoundsType LuckyShotRingHit = SoundsType.中圈后圈特效;

    /// <summary>Plays the effect once. The result is null when effects are switched off.</summary>
    public static SoundCtrl? Play(this SoundsType sound, float volume = 1) =>
        instance.playSounds(sound, volume: volume);

    /// <summary>Plays the effect once with no player to stop it by, so that it makes no garbage: for the touches of balls.</summary>
    public static void Fire(this SoundsType sound, float volume) => instance.fireSound(sound, volume);

    /// <summary>Repeats the effect until its player is stopped.</summary>
    public static SoundCtrl? Loop(this SoundsType sound) => instance.playSounds(sound, isLoop: true);
}
