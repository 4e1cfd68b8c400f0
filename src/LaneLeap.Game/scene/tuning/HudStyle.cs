/*
 * Holds the interface's shared palette, font sizes and spacing, and the layout of the run display,
 * menu, panels, daily reward, upgrades, tutorial and shop. Nothing here runs beyond the
 * initialisers: other code reads the values, and groups build on each other through constants such
 * as Margin, RowHeight and CardWidth. Vectors with parts between 0 and 1 are fractions of the
 * window, with y growing upwards; the rest are canvas units. Constants are copied into the code
 * that uses them at compile time, so every assembly that reads one must be rebuilt after a change.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Scene;

/// <summary>Colours, sizes and places of the interface, in reference units of the 1080 x 1920 canvas.</summary>
public static partial class HudStyle
{
    /// <summary>
    /// Kept free at each side of the canvas: full-width pieces are 1080 - 2 x 36 = 1008 wide.
    /// </summary>
    public const float Margin = 36f;
    public const float Gap = 24f;

    /// <summary>
    /// Eight-digit values carry their opacity in the last two digits. Glass is Ink at B8, 184 of
    /// 255 or about 72%; Track and Socket are one colour at 80% and 40%; Backdrop and Shade are one
    /// colour at about 63% and 50%. Retinting one of a family means changing its partner's first
    /// six digits too.
    /// </summary>
    public static class Colors
    {
        public static readonly Color Ink = Color.FromHex("#1B2140");
        public static readonly Color Glass = Color.FromHex("#1B2140B8");
        public static readonly Color Track = Color.FromHex("#0F1430CC");
        public static readonly Color Socket = Color.FromHex("#0F143066");
        public static readonly Color Backdrop = Color.FromHex("#0B0E20A0");
        /// <summary>Over a control that cannot be used.</summary>
        public static readonly Color Shade = Color.FromHex("#0B0E2080");
        public static readonly Color Card = Color.FromHex("#26306B");
        public static readonly Color CardEdge = Color.FromHex("#6B7FE8");
        public static readonly Color Text = Color.White;
        public static readonly Color Gold = Color.FromHex("#FFD23F");
        public static readonly Color Sky = Color.FromHex("#39C6F4");
        public static readonly Color Green = Color.FromHex("#46C85A");
        public static readonly Color Orange = Color.FromHex("#FF8A3D");
        public static readonly Color Pink = Color.FromHex("#FF4D6D");
        public static readonly Color Purple = Color.FromHex("#9B5DE5");
        public static readonly Color Slate = Color.FromHex("#5A6AA0");
        public static readonly Color Fuel = Color.FromHex("#6BE46B");
        /// <summary>A lit traffic indicator: warm amber, bright enough to read on every theme's road.</summary>
        public static readonly Color Indicator = Color.FromHex("#FFB020");
    }

    /// <summary>
    /// Sizes are tied to fixed box heights elsewhere: Title at 150 goes in a box 200 high, Subtitle
    /// at 52 in one 80 high. Raise a font and its box together.
    /// </summary>
    public static class Fonts
    {
        public const float Title = 150f;
        public const float Subtitle = 52f;
        public const float Header = 64f;
        public const float Body = 46f;
        public const float Small = 38f;
        public const float Button = 56f;
        public const float BigButton = 100f;
        public const float Counter = 56f;
        public const float Level = 52f;
        public const float Big = 96f;
    }

    public static partial class Hud
    {
        /// <summary>
        /// Shared by both pills and the square pause button, so one change resizes the whole top
        /// row. Icons of 84 leave 8 above and below in it.
        /// </summary>
        public const float RowHeight = 100f;
        public const float IconSize = 84f;
        /// <summary>
        /// The two pills and the pause button use 330 + 280 + 100 = 710 of the 1008 between the
        /// margins, leaving 298 for spacing and anything else in that row.
        /// </summary>
        public static readonly Vector2 CoinPill = new(330f, RowHeight);
        public static readonly Vector2 DiamondPill = new(280f, RowHeight);
        public static readonly Vector2 PauseButton = new(RowHeight, RowHeight);
        public const float HeartSize = 84f;
        public const float HeartGap = 12f;
        public static readonly Vector2 FuelGauge = new(1080f - 2f * Margin, 84f);
        /// <summary>
        /// With this plate and the 28-unit FuelBarEnd taken off the 1008-wide gauge, 750 remain for
        /// the bar.
        /// </summary>
        public const float FuelPlate = 230f;
        public const float FuelBarHeight = 44f;
        public static readonly Vector2 MissionCard = new(1080f - 2f * Margin, 200f);
        public const float LevelBadge = 100f;
        public const float ProgressHeight = 36f;
    }

    public static partial class Menu
    {
        /// <summary>
        /// Heights are tuned as a stack. On a 1920-high window the subtitle is centred at about
        /// 1315 and the title at about 1459, so their boxes, 80 and 200 high, miss each other by
        /// only about 4.
        /// </summary>
        public static readonly Vector2 TitleAt = new(0.5f, 0.76f);
        public static readonly Vector2 SubtitleAt = new(0.5f, 0.685f);
        /// <summary>Between the car (just above the middle of the window) and the play button, covering neither.</summary>
        public static readonly Vector2 HowToAt = new(0.5f, 0.395f);
        public static readonly Vector2 HowToCard = new(960f, 270f);
        /// <summary>
        /// Centred at about 461 of 1920, the button reaches up to about 556, and the how-to card
        /// above it starts at about 623.
        /// </summary>
        public static readonly Vector2 PlayAt = new(0.5f, 0.24f);
        public static readonly Vector2 PlayButton = new(580f, 190f);
        public static readonly Vector2 SettingsButton = new(130f, 130f);
        public const float PlayPulse = 0.05f;
        public const float PlayPulseSeconds = 1.1f;
    }

    public static class Panels
    {
        /// <summary>
        /// The width that the text boxes of the mission and end-of-run panels are derived from.
        /// Shop.Carousel repeats 900 as a literal and the button offsets were placed by hand for
        /// it, so those do not follow a change here.
        /// </summary>
        public const float CardWidth = 900f;
        public const float Edge = 8f;
        public const float CardRoundness = 0.08f;
        public static readonly Vector2 Ribbon = new(640f, 124f);
        public static readonly Vector2 Button = new(520f, 130f);
        public const float FadeOpenSeconds = 0.2f;
        public const float FadeCloseSeconds = 0.15f;
        public const float RingSize = 300f;
    }

    public static partial class Settings
    {
        public const float SliderWidth = 480f;
        public const float SliderHeight = 90f;
        public const float SliderTrack = 30f;
        /// <summary>
        /// The knob is wider than the 30-unit track so it stands out, and leaves 7 above and below
        /// within the 90-unit slider.
        /// </summary>
        public const float SliderKnob = 76f;
    }

    public static class Daily
    {
        public const float CardHeight = 1080f;
        /// <summary>
        /// Four tiles and three gaps make 4 x 190 + 3 x 20 = 820, leaving 40 at each side of the
        /// 900-wide card. The other three of the week take 610.
        /// </summary>
        public static readonly Vector2 Tile = new(190f, 240f);
        public const float TileGap = 20f;
        public const float Glow = 24f;
        /// <summary>
        /// One tile and gap is 260 high, so the second row lands at exactly 0, the card's middle.
        /// </summary>
        public const float FirstRowY = 260f;
        public const float TimerY = -190f;
        public const float CloseY = -400f;
        /// <summary>Tiles in the top row; the rest of the week is centred under them.</summary>
        public const int TopRowTiles = 4;
        public const float GlowRoundness = 0.2f;
        public const float GlowPulse = 0.06f;
        public const float TimerWidth = 600f;
        /// <summary>
        /// Caption and time are centred 70 above and 20 below the timer's place, 90 apart. Their
        /// half heights, 30 and 55, use 85 of that, so neither box can grow much.
        /// </summary>
        public const float CaptionRise = 70f;
        public const float CaptionHeight = 60f;
        public const float TimeDrop = 20f;
        public const float TimeHeight = 110f;
        /// <summary>
        /// Counted down from the tile's top, with CoinY from its middle and AmountY up from its
        /// bottom, the label, coin and amount take 10 to 70, 75 to 155 and 170 to 230 of the
        /// 240-unit tile.
        /// </summary>
        public const float DayY = -40f;
        public const float LabelHeight = 60f;
        public const float CoinY = 5f;
        public const float CoinIcon = 80f;
        public const float AmountY = 40f;
    }

    public static class MetaButtons
    {
        public static readonly Vector2 RowAt = new(0.5f, 0.1f);
        public static readonly Vector2 Button = new(300f, 130f);
        /// <summary>
        /// Centre to centre, 30 more than a button's width. Three abreast would span 960, which
        /// still fits the canvas.
        /// </summary>
        public const float Spacing = 330f;
        public static readonly Vector2 BadgeAt = new(10f, 10f);
        public const float Rim = 4f;
        public static readonly Vector2 Hand = new(170f, 76f);
        public const float HandPulse = 0.15f;
    }

    public static class Upgrades
    {
        /// <summary>Either side of the car, between the how-to card and the title.</summary>
        public static readonly Vector2 At = new(0.5f, 0.565f);
        public static readonly Vector2 Card = new(340f, 300f);
        /// <summary>
        /// Puts the outer edges of the two cards on the margins: 540 is half the canvas and 170
        /// half a card's width, giving 668 between centres and 328 clear between the cards for the
        /// car. The 170 is a literal, so it must be changed along with Card's width.
        /// </summary>
        public const float Spacing = 2f * (540f - Margin - 170f);
        public const float Pulse = 0.06f;
        public const float PulseSeconds = 0.9f;
        public const float Roundness = 0.2f;
        /// <summary>
        /// The title is moved left, and TitleInset makes it narrower than the card, to leave the
        /// right-hand corner to the badge.
        /// </summary>
        public static readonly Vector2 TitleAt = new(-40f, -30f);
        public const float TitleInset = 110f;
        public const float TitleHeight = 56f;
        public static readonly Vector2 BadgeAt = new(-14f, -14f);
        public static readonly Vector2 Badge = new(84f, 64f);
        public const float BadgeRoundness = 0.4f;
        public const float Rim = 3f;
        public static readonly Vector2 ValueAt = new(0f, 10f);
        public const float ValueInset = 30f;
        public const float ValueHeight = 80f;
        /// <summary>
        /// Measured up from the card's bottom, the tag ends at 94, so it stays below the value box,
        /// which starts 120 up.
        /// </summary>
        public static readonly Vector2 PriceTagAt = new(0f, 18f);
        public const float PriceTagInset = 60f;
        public const float PriceTagHeight = 76f;
        public static readonly Vector2 CoinAt = new(16f, 0f);
        public const float CoinIcon = 56f;
        /// <summary>
        /// Leaves 12 after the coin, which ends at 16 + 56 = 72. The price box is 340 - 160 = 180
        /// wide and ends at 264 in a 280-wide tag, so the right side keeps the same 16 as the left.
        /// </summary>
        public static readonly Vector2 PriceAt = new(84f, 0f);
        public const float PriceInset = 160f;
        public const float PriceHeight = 70f;
    }

    public static class Tutorial
    {
        public static readonly Vector2 At = new(0.5f, 0.8f);
        public static readonly Vector2 Card = new(980f, 400f);
        public static readonly Vector2 Button = new(360f, 110f);
        public const float HeadingY = -40f;
        public const float HeadingHeight = 56f;
        public const float TextY = 40f;
        public const float TextInset = 80f;
        public const float TextHeight = 150f;
        /// <summary>
        /// From the card's bottom, the button ends at 30 + 110 = 140. The text box, centred 40
        /// above the middle, starts at 165, leaving 25 between them.
        /// </summary>
        public const float ButtonY = 30f;
    }

    public static class Shop
    {
        public const float CardHeight = 1400f;
        public const float CarouselY = 250f;
        public static readonly Vector2 Carousel = new(900f, 520f);
        public static readonly Vector2 Cell = new(400f, 480f);
        /// <summary>
        /// Leaves 20 between full-size cells. A side cell at 0.7 is 280 wide and spans 280 to 560
        /// from the middle, running past the carousel's edge at 450.
        /// </summary>
        public const float CellSpacing = 420f;
        public const float SideScale = 0.7f;
        public static readonly Vector2 Picture = new(380f, 240f);
        /// <summary>
        /// At 1.6 to 1 this nearly matches the 380 x 240 box the picture is shown in, about 1.58 to
        /// 1. Keep the two shapes close, or a picture filling the box looks stretched.
        /// </summary>
        public const int PictureWidth = 320;
        public const int PictureHeight = 200;
        public const float PictureYaw = 215f;
        public const float PicturePitch = 22f;
        public static readonly Vector2 Arrow = new(110f, 110f);
        /// <summary>
        /// The 110-wide arrow spans 340 to 450, so its outer edge lines up with the carousel's.
        /// </summary>
        public const float ArrowX = 395f;
        public const float ActionY = -150f;
        public const float BackY = -470f;
        /// <summary>
        /// Sits between the action and back buttons; all three are 160 apart, leaving 30 between
        /// buttons 130 high.
        /// </summary>
        public const float TryY = -310f;
        public const float BadgeSize = 70f;
        public static readonly Vector2 DiamondAt = new(-110f, 0f);
        public const float DiamondIcon = 84f;
        public static readonly Vector2 PriceAt = new(50f, 0f);
        public static readonly Vector2 PriceBox = new(260f, 100f);
        public const float CellRoundness = 0.12f;
        public static readonly Vector2 PictureAt = new(0f, 40f);
        public static readonly Vector2 MessageAt = new(0f, 60f);
        public const float MessageInset = 20f;
        public const float MessageHeight = 70f;
    }
}
