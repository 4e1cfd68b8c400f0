/*
 * Names the stages of a touch, with None as default.
 */
namespace LaneLeap.Engine.Input;

public enum TouchPhase { None, Began, Moved, Stationary, Ended }
