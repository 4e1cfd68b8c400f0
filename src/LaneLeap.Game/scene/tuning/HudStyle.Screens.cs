/*
 * Fixes the layout numbers of the run display, the menus and the end-of-run screens as constants
 * and read-only vectors, grouped by screen. Hud, Menu and Settings are partial, so their names
 * must stay unique across all their declarations. Text boxes take their width from
 * Panels.CardWidth, while most other numbers are literals balanced by hand against a card or
 * button size, so changing one size means redoing its neighbours. The vectors read only constants,
 * which matters because C# leaves the order of static initialisers across partial declarations
 * undefined. Sums in the comments here take a place as the box's centre.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Scene;

// The places and sizes of the run's display, the menus and the end-of-run screens.
public static partial class HudStyle
{
    /// <summary>The roundness of pills, tracks and bars: ends that are half circles.</summary>
    public const float Pill = 0.5f;
    /// <summary>The roundness of a circle or a pill whose ends meet.</summary>
    public const float Round = 1f;

    public static partial class Hud
    {
        /// <summary>
        /// Two bars of this width set 15 either side of the middle leave a gap of 12, and 48 is
        /// about half the height of the 100-unit pause button.
        /// </summary>
        public static readonly Vector2 PauseBar = new(18f, 48f);
        public const float PauseBarX = 15f;
        public const float PauseBarRoundness = 0.4f;

        public const float FuelIconScale = 0.85f;
        /// <summary>Moves the can right of the gauge's centred inset, clear of the rounded end.</summary>
        public const float FuelIconNudge = 8f;
        public const float FuelBarEnd = 28f;
        /// <summary>
        /// Taken off both sides, this leaves a fill 32 high inside the 44-unit fuel bar, so it must
        /// stay under half of FuelBarHeight.
        /// </summary>
        public const float FuelFillInset = 6f;

        public const float MissionCardRoundness = 0.2f;
        /// <summary>
        /// From the card's top, 16 and the 100-unit level badge use 116; from its bottom, 14 and
        /// the 64-unit description use 78. Together that is 194 of MissionCard's 200, so a larger
        /// badge or description needs a taller card.
        /// </summary>
        public const float BadgeTop = -16f;
        public const float BadgeInset = 20f;
        public const float BadgeGap = 16f;
        public const float TrackDrop = 10f;
        /// <summary>
        /// Inset on both sides, the fill is 26 high in the 36-unit track.
        /// </summary>
        public const float ProgressInset = 5f;
        public const float RemainingGap = 6f;
        public const float RemainingHeight = 50f;
        public const float DescriptionBottom = 14f;
        public const float DescriptionInset = 40f;
        public const float DescriptionHeight = 64f;
    }

    public static class PowerUps
    {
        public const float Badge = 110f;
        /// <summary>
        /// Centre to centre: with 110-unit badges this leaves 40 between neighbours.
        /// </summary>
        public const float Spacing = 150f;
        /// <summary>Just under the top panels, so the badges hide none of the road ahead.</summary>
        public const float Top = -262f;
        public const float BackInset = 10f;
        public const float IconScale = 0.5f;
        public const float CaptionScale = 0.8f;
        public const float CaptionWidthScale = 1.4f;
        public const float CaptionHeight = 44f;
    }

    public static partial class Menu
    {
        /// <summary>
        /// At 1040 wide and centred, the title and subtitle boxes stop 20 short of each side of the
        /// 1080 canvas, which is closer to the edge than Margin.
        /// </summary>
        public static readonly Vector2 TitleBox = new(1040f, 200f);
        public static readonly Vector2 SubtitleBox = new(1040f, 80f);
        public const float PlayIconX = 50f;
        public const float PlayIcon = 120f;
        public const float PlayCaptionX = 50f;
        public const float GearScale = 0.7f;

        public const float HowToRoundness = 0.15f;
        public const float HowToHeadingY = -20f;
        public const float HowToHeadingHeight = 64f;
        public const float HowToStepsBottom = 16f;
        public const float HowToStepsInset = 40f;
        public const float HowToStepsHeight = 180f;
    }

    public static class Pause
    {
        public const float CardHeight = 600f;
        public const float MessageY = 120f;
        public const float MessageInset = 60f;
        public const float MessageHeight = 70f;
        /// <summary>
        /// The two buttons sit 165 apart, so with Panels.Button at 130 high there are 35 units
        /// between them. The lower one ends at -250, which is 50 above the card's bottom edge at
        /// -300.
        /// </summary>
        public const float ResumeY = -20f;
        public const float MenuY = -185f;
    }

    public static partial class Settings
    {
        public const float CardHeight = 880f;
        public const float SoundY = 250f;
        public const float ToggleX = 260f;
        public const float SteeringY = 110f;
        public const float SliderY = 10f;
        /// <summary>
        /// The labels run from 280 to 400 on each side. That clears the 480-wide slider, which ends
        /// at 240, and stays inside the card's half width of 450.
        /// </summary>
        public const float EndLabelX = 340f;
        public static readonly Vector2 EndLabel = new(120f, 60f);
        public const float RowLabelX = -200f;
        public static readonly Vector2 RowLabel = new(400f, 80f);
        /// <summary>
        /// The same 165 step as the pause buttons, so full-height panel buttons keep 35 between
        /// them here too.
        /// </summary>
        public const float RateUsY = -170f;
        public const float CloseY = -335f;
    }

    /// <summary>The animated sound switch of the settings panel.</summary>
    public static class Toggle
    {
        public static readonly Vector2 Size = new(220f, 100f);
        public static readonly Vector2 KnobSize = new(84f, 84f);
        /// <summary>
        /// The knob is 84 high, so 8 above and below fills the 100-unit switch exactly. Along the
        /// switch, 220 - 84 - 2 x 8 leaves 120 of travel, or 60 either side of the middle. Change
        /// the size, knob and inset together.
        /// </summary>
        public const float KnobInset = 8f;
        /// <summary>Per frame, applied twice: 11 frames end to end.</summary>
        public const float Speed = 0.05f;
        public const float IconSize = 34f;
        public const float IconInset = 52f;
        public const float Roundness = 1f;
        public static readonly Color On = Color.FromHex("#4CD964");
        public static readonly Color Off = Color.FromHex("#8E8E93");
        public static readonly Color Knob = Color.White;
        public static readonly Color IconText = Color.White;
    }

    public static class MissionPanels
    {
        /// <summary>
        /// Works out at 820 wide, 40 clear of each side of the card, and follows CardWidth when
        /// that changes.
        /// </summary>
        public static readonly Vector2 TextBox = new(Panels.CardWidth - 80f, 150f);
        public const float PopupHeight = 700f;
        public const float PopupTextY = 60f;
        /// <summary>
        /// A 130-unit button here ends at -265, 85 above the popup's bottom edge at -350. NextY
        /// keeps the same 85 in the taller card: -295 against -380. Move the button whenever its
        /// card's height changes.
        /// </summary>
        public const float GoY = -200f;
        public const float CompleteHeight = 760f;
        public const float StarsFont = 150f;
        /// <summary>
        /// The 160-high box spans 90 to 250, and the 150-unit stars nearly fill it, so a larger
        /// StarsFont needs a taller StarsBox.
        /// </summary>
        public const float StarsY = 170f;
        public static readonly Vector2 StarsBox = new(600f, 160f);
        public const float NextY = -230f;
        /// <summary>Smaller than a button's usual caption, so "NEXT MISSION" fits on one line.</summary>
        public const float NextFont = 50f;
    }

    public static class EndOfRun
    {
        public static readonly Vector2 TextBox = new(Panels.CardWidth - 80f, 90f);
        public static readonly Vector2 HalfButton = new(400f, 120f);

        public const float ReviveHeight = 880f;
        /// <summary>
        /// The 300-unit ring spans 0 to 300, directly above the message box, which spans -105 to
        /// -15. The heart, at 130, fits well inside the ring.
        /// </summary>
        public const float RingY = 150f;
        public const float ReviveHeart = 130f;
        public const float ReviveMessageY = -60f;
        /// <summary>
        /// Buttons are 155 apart here rather than 165, leaving 25 between them. The lower one ends
        /// at -410, just 30 above the card's edge at -440.
        /// </summary>
        public const float ReviveY = -190f;
        public const float NoThanksY = -345f;

        public const float GameOverHeight = 1180f;
        public const float ReasonY = 440f;
        public const float DistanceY = 345f;
        /// <summary>
        /// The caption and value boxes are 360 wide, so they span -375 to -15 and 25 to 385, with
        /// 40 between them.
        /// </summary>
        public const float DistanceCaptionX = -195f;
        public const float DistanceX = 205f;
        public static readonly Vector2 DistanceBox = new(360f, 70f);
        public const float MissionLineY = 270f;
        public const float CoinsCaptionY = 185f;
        /// <summary>
        /// The icon ends at -55 and the 260-wide amount box starts at -40, so the pair reads as one
        /// group with 15 between.
        /// </summary>
        public static readonly Vector2 CoinsIconAt = new(-110f, 80f);
        public const float CoinsIcon = 110f;
        public static readonly Vector2 CoinsAt = new(90f, 80f);
        public static readonly Vector2 CoinsBox = new(260f, 120f);
        public const float NoCoinsY = 110f;
        public const float PlayAgainY = -250f;
        public const float LowerRowY = -420f;
        /// <summary>
        /// Half buttons 400 wide span 15 to 415 on each side: 30 between them and 35 to the card's
        /// edge.
        /// </summary>
        public const float LowerRowX = 215f;

        public const float DoubleY = -70f;
        /// <summary>
        /// Caption, icon and value share one Panels.Button width, which reaches 260 from its
        /// middle. They span -230 to 30, 40 to 110 and 120 to 250, so widening one means moving the
        /// others.
        /// </summary>
        public const float DoubleCaptionX = -100f;
        public static readonly Vector2 DoubleCaption = new(260f, 100f);
        public const float DoubleIconX = 75f;
        public const float DoubleIcon = 70f;
        public const float DoubleValueX = 185f;
        public static readonly Vector2 DoubleValue = new(130f, 100f);

        public const float LeaderboardHeight = 1240f;
        public const float RowHeight = 78f;
        public const float RowInset = 80f;
        public const float FirstRowY = -110f;
        /// <summary>
        /// The three column shares add up to 0.97 of the row, leaving 0.03 over for spacing.
        /// Raising one share has to come out of another, or the columns overflow the row.
        /// </summary>
        public const float NameShare = 0.45f;
        public const float ScoreShare = 0.22f;
        public const float DayShare = 0.3f;
        public const float EmptyY = 100f;
        public const float LeaderboardCloseY = 50f;

        public static readonly Vector2 AdBadge = new(120f, 70f);
        public static readonly Vector2 SkipButton = new(240f, 110f);
        public const float AdCardY = 220f;
        public const float AdCardHeight = 900f;
        /// <summary>
        /// Counted down from the card's top, the title takes 60 to 240 and the pitch starts at 260,
        /// so a taller title must push PitchY down.
        /// </summary>
        public const float AdTitleY = -60f;
        public const float AdTitleInset = 60f;
        public const float AdTitleHeight = 180f;
        public const float AdTitleFontScale = 0.8f;
        public const float PitchY = -260f;
        public const float PitchHeight = 80f;
        public const float RoadY = -120f;
        public const float RoadInset = 120f;
        public const float RoadHeight = 150f;
        public const float RoadRoundness = 0.2f;
        /// <summary>
        /// Larger than RoadInset, so the stripe is shorter than the road and stops before its
        /// rounded ends.
        /// </summary>
        public const float StripeInset = 200f;
        public const float StripeHeight = 10f;
        public const float MoverTravelInset = 260f;
        /// <summary>
        /// Mirrors AdDiamondAt across the middle; move both together to keep the card balanced.
        /// </summary>
        public static readonly Vector2 AdCoinAt = new(-250f, -320f);
        public static readonly Vector2 AdDiamondAt = new(250f, -320f);
        public const float AdIcon = 100f;
        public const float TimerY = 360f;
        public const float Timer = 200f;
        public const float ClaimY = 130f;
    }

    /// <summary>The ad's little car seen from above, in boxes.</summary>
    public static class MiniCar
    {
        public static readonly Vector2 Size = new(150f, 80f);
        public const float WheelX = 45f;
        /// <summary>
        /// Each wheel spans 25 to 43 from the car's middle line while the body reaches 32, so 7 is
        /// overlapped by the body and 11 stands out beside it.
        /// </summary>
        public const float WheelY = 34f;
        public static readonly Vector2 Wheel = new(34f, 18f);
        public static readonly Vector2 Body = new(150f, 64f);
        public const float BodyRoundness = 0.4f;
        /// <summary>
        /// Off centre by 10, so the cabin spans -40 to 20 and the car shows a front and a back. Its
        /// 46 height leaves 9 of the body visible on each side.
        /// </summary>
        public const float CabinX = -10f;
        public static readonly Vector2 Cabin = new(60f, 46f);
        public const float CabinRoundness = 0.3f;
    }
}
