namespace Tablorn.Game.App.Sound;

public sealed partial class SoundManage
{
    /// <summary>The effects. <see cref="Sfx"/> has short names for them.</summary>
    public enum SoundsType
    {
        球撞击 = 0, // Ball hits ball.
        切换玩家 = 1, // Turn changes to the other player.
        球杆撞击 = 2, // Cue hits the cue ball.
        台边撞击 = 3, // Ball hits a cushion.
        球进袋 = 4, // Ball falls in a pocket.
        球滚动 = 5, // Ball rolling.
        摆球 = 6, // Racking the balls.
        对战失败 = 7, // Match lost.
        盖章 = 8, // Stamp.
        犯规 = 9, // Foul.
        投币 = 10, // Coin inserted.
        时钟 = 11, // Clock.
        胜利winner = 12, // Victory (winner).
        YouWin = 13, // You win.
        刻度尺 = 14, // Scale ruler.
        系统按键 = 15, // System button.
        匹配成功 = 16, // Match found.
        匹配中 = 17, // Matching in progress.
        结果页出现 = 18, // Result page shows.
        等级提升 = 19, // Level up.
        一杆2球Amazing = 20, // Two balls in one shot (Amazing).
        星星达到成就 = 21, // Stars reach an achievement.
        关卡解锁 = 22, // Level unlocked.
        PVE失败 = 23, // Level lost.
        PVE胜利 = 24, // Level won.
        PVE星星落下 = 25, // Level stars fall.
        球杆重击 = 26, // Strong cue strike.
        球杆轻击 = 27, // Soft cue strike.
        金币掉落 = 28, // Coins fall.
        打开宝箱 = 29, // Box opens.
        心碎 = 30, // Heart breaks.
        免费spin起步音效 = 31, // Free spin starts.
        付费spin起步音效 = 32, // Paid spin starts.
        转盘开始的音效 = 33, // Wheel starts turning.
        转盘收尾的音效 = 34, // Wheel slows to a stop.
        免费spin弹出奖励音效 = 35, // Free spin prize pops up.
        付费spin奖励弹出音效 = 36, // Paid spin prize pops up.
        金币收集音效 = 37, // Coins collected.
        开宝箱 = 38, // Box opens (reward boxes).
        yougot音效 = 39, // You got.
        赠送球杆弹窗音效 = 40, // Gift cue pop-up.
        升级解锁音效 = 41, // Upgrade unlocked.
        碰撞台边 = 42, // Ball hits the table rim.
        烟花4 = 43, // Fireworks 4.
        倒计时低音 = 44, // Countdown low tone.
        倒计时高音 = 45, // Countdown high tone.
        锦标赛获胜 = 46, // Championship won.
        锦标赛失败 = 47, // Championship lost.
        解锁金币场 = 48, // Coin club unlocked.
        打开免费转盘 = 49, // Free wheel opens.
        打开付费转盘 = 50, // Paid wheel opens.
        旋转转盘 = 51, // Wheel spins.
        纸币收集音效 = 52, // Cash collected.
        击球进圈失败弹出文案 = 53, // Shot missed the ring: message pops up.
        免费击球结果弹窗 = 54, // Free shot result pop-up.
        免费弹窗弹出 = 55, // Free pop-up comes up.
        付费击球结果弹窗 = 56, // Paid shot result pop-up.
        Luckyshot左上角奖励 = 57, // Lucky-shot prize (top left).
        圆环出现音效 = 58, // Ring shows.
        中圈后圈特效 = 59, // Ring hit effect.
        宝箱开出金币 = 60, // Box yields coins.
        宝箱开出球杆碎片 = 61, // Box yields cue pieces.
        宝箱开关 = 62, // Box closes and opens.
        宝箱球杆集齐碎片解锁 = 63, // Box: cue pieces complete, cue unlocked.
        宝箱球杆集齐碎片可升级 = 64, // Box: cue pieces complete, upgrade available.
        宝箱点击花纸币立刻开启 = 65, // Box opened at once for cash.
        宝箱球杆碎片指示条增加 = 66, // Box: cue piece bar grows.
        宝箱奖品飞出 = 67, // Box prize flies out.
        宝箱奖品全部飞完 = 68, // Box prizes all flown.
        宝箱点击开始计时 = 69, // Box: unlocking timer starts.
        ALLIN领先 = 70, // All-in lead.
        烟花1 = 71, // Fireworks 1.
        烟花2 = 72, // Fireworks 2.
    }

    public enum BgmType
    {
        背景乐 = 0, // Background music.
    }

    /// <summary>The clip of each <see cref="SoundsType"/>, by its value. Some share one.</summary>
    private static readonly string[] soundNames =
    [
        "sfx_ball_collision",
        "sfx_your_turn",
        "sfx_cue_collision",
        "sfx_cushion_collision",
        "sfx_pocket",
        "sfx_runner",
        "sfx_rack",
        "sfx_lose",
        "sfx_impact",
        "sfx_foul",
        "sfx_coins",
        "sfx_clock",
        "sfx_win",
        "sfx_youWin_impact",
        "Tuning",
        "sfx_button",
        "sfx_matchFound",
        "sfx_matching",
        "sfx_winnerImpact",
        "sfx_levelUpStar",
        "sfx_cheering",
        "BigScore",
        "SmallScore",
        "lose",
        "win",
        "Particle",
        "sfx_cue_collision_strong",
        "sfx_cue_collision_weak",
        "pve_coin_diao",
        "pve_open_box",
        "sfx_xinsui",
        "sfx_spinPressNormalSpin",
        "sfx_spinPressGoldenSpin",
        "sfx_spinWheel_LOOP",
        "sfx_spinWheelSlowDown_center",
        "sfx_spinNormalSpinPrize",
        "sfx_spinGoldenSpinPrize",
        "sfx_victoryBoxes_box_cardJump_coins",
        "sfx_victoryBoxes_box_closeAndOpen",
        "sfx_victoryBoxes_box_cueUnlock",
        "sfx_sentGift",
        "sfx_WinStreak_milestonePopUp",
        "sfx_table_collision",
        "sfx_firework_4",
        "sfx_countdownLo",
        "sfx_countdownHi",
        "sfx_winTour",
        "sfx_loseTour",
        "sfx_unlock",
        "sfx_spinActivateNormal",
        "sfx_spinActivateGolden",
        "sfx_spinTransitionToGolden",
        "sfx_luckyShot_cashRain",
        "sfx_luckyShot_failed",
        "sfx_luckyShot_free_popup_in_doesntHavePlayButton",
        "sfx_luckyShot_free_popup_in_hasPlayButton",
        "sfx_luckyShot_gold_popup_in",
        "sfx_luckyShot_ingame_UI_1stPrize",
        "sfx_luckyShot_target_appears",
        "sfx_luckyShot_target_circularHighlight",
        "sfx_victoryBoxes_box_cardJump_coins",
        "sfx_victoryBoxes_box_cardJump_victoryCue",
        "sfx_victoryBoxes_box_closeAndOpen",
        "sfx_victoryBoxes_box_cueUnlock",
        "sfx_victoryBoxes_box_cueUpgradeAvailable",
        "sfx_victoryBoxes_box_initialOpen",
        "sfx_victoryBoxes_box_levelBarGrows",
        "sfx_victoryBoxes_box_youGotIn",
        "sfx_victoryBoxes_box_youGotOut",
        "sfx_victoryBoxes_menu_startUnlockingBox",
        "sfx_node_impact",
        "sfx_firework_1",
        "sfx_firework_2",
    ];

    private static readonly string[] bgmNames = ["bgm"];
}
