namespace LaneLeap.Engine.Physics;

/// <summary>A report found during the step, delivered to both parties after it.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, ColliderShape A, ColliderShape B);
