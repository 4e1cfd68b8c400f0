/*
 * Names three horizontal placements of text; Left is the default value.
 */
namespace LaneLeap.Engine.UI;

public enum TextAlignment { Left, Center, Right }
