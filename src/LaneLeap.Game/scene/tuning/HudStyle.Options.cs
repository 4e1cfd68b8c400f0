using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Scene;

public static partial class HudStyle
{
    public static partial class Settings
    {
        /// <summary>"Rate us" and "Options" share the row "Rate us" had alone.</summary>
        public static readonly Vector2 HalfButton = new(400f, 130f);
        public const float HalfButtonX = 215f;
    }

    /// <summary>The desktop options: volumes, shake, fullscreen and keys. Rows are measured from the card's middle.</summary>
    public static class Options
    {
        public const float CardHeight = 1640f;
        public const float LabelX = -230f;
        public static readonly Vector2 RowLabel = new(400f, 80f);
        public const float SliderX = 200f;
        public const float SliderWidth = 380f;
        public const float SwitchX = 260f;

        public const float MusicY = 660f;
        public const float EffectsY = 540f;
        public const float ShakeY = 420f;
        public const float FullscreenY = 300f;
        public const float KeysHeadingY = 200f;
        public static readonly Vector2 KeysHeading = new(800f, 60f);
        /// <summary>The first action's row; each next one is a row lower.</summary>
        public const float FirstKeyY = 110f;
        public const float KeyRowStep = 100f;
        public const float KeyLabelX = -250f;
        public static readonly Vector2 KeyLabel = new(340f, 80f);
        public static readonly Vector2 KeyButton = new(210f, 84f);
        public const float KeyRoundness = 0.4f;
        public static readonly float[] KeySlotX = [95f, 325f];
        public const float FixedKeysY = -500f;
        public const float StatusY = -580f;
        public static readonly Vector2 Line = new(820f, 60f);
        public const float ButtonsY = -700f;
        public const float ButtonX = 215f;
        public static readonly Vector2 Button = new(400f, 120f);

        public static readonly Color KeyFace = Colors.Slate;
        /// <summary>The slot waiting for a key.</summary>
        public static readonly Color KeyWaiting = Colors.Gold;
        public static readonly Color Heading = Colors.Gold;
        public static readonly Color Hint = Color.FromHex("#C9D1FF");
    }
}
