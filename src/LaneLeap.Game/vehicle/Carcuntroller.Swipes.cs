using System.Collections;
using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Physics;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    public const float JumpLift = 1.2f;
    public const float JumpPush = 300f;
    public const float SettleSeconds = 0.2f;
    public const string ZoomAnimation = "ZoomAnimation";

    private static readonly Quaternion UpA = new(0.5f, 0f, 0f, 0f);
    private static readonly Quaternion UpB = new(-1f, 0f, 0f, 1f);
    private static readonly Quaternion LeftA = new(0f, 0f, 0.5f, 0f);
    private static readonly Quaternion LeftB = new(0f, 0f, -1f, 1f);
    private static readonly Quaternion RightA = new(0f, 0f, -0.5f, 0f);
    private static readonly Quaternion RightB = new(0f, 0f, 1f, 1f);
    private static readonly WaitForSeconds Settle = new(SettleSeconds);

    private enum Swipe { None, Up, Down, Left, Right }

    // Counts manoeuvres that really began, so a swipe can tell whether it did anything.
    private int _manoeuvresBegun;

    /// <summary>
    /// Classifies each swipe finished since the last step (the mouse acts as the touch). The start point
    /// is the press's own, so a press or release in a frame without a step is neither lost nor stale.
    /// </summary>
    public void SwipeTouch()
    {
        var actions = Runtime.Input.Actions;
        while (actions.TryTakeSwipe(out var swipe))
        {
            Take(swipe);
            switch (Classify(currentSwipe))
            {
                case Swipe.Up:
                    SwipeManoeuvre(Swipe.Up);
                    Runtime.Log.Info(isground ? "jumpupTrue" : "jumpupFalse");
                    break;
                case Swipe.Left:
                    SwipeManoeuvre(Swipe.Left);
                    Runtime.Log.Info(leftbool ? "leftswipeTrue" : "leftswipeFalse");
                    break;
                case Swipe.Right:
                    SwipeManoeuvre(Swipe.Right);
                    Runtime.Log.Info(rightbool ? "RightswipeTrue" : "RightswipeFalse");
                    break;
            }
        }
    }

    /// <summary>The same classification, without log lines.</summary>
    public void SwipeMouse()
    {
        var actions = Runtime.Input.Actions;
        while (actions.TryTakeSwipe(out var swipe))
        {
            Take(swipe);
            SwipeManoeuvre(Classify(currentSwipe));
        }
    }

    private void Take(PointerSwipe swipe)
    {
        firstPressPos = swipe.Start;
        secondPressPos = swipe.End;
        currentSwipe = Direction(secondPressPos - firstPressPos);
    }

    /// <summary>A swipe that starts a manoeuvre is heard as well as seen.</summary>
    private void SwipeManoeuvre(Swipe swipe)
    {
        int before = _manoeuvresBegun;
        Perform(swipe);
        if (_manoeuvresBegun != before) AudioManager.Instance.Swipe();
    }

    /// <summary>Keys and the gamepad call the same manoeuvres, so every rule holds for them too.</summary>
    private void DeviceManoeuvres()
    {
        var actions = Runtime.Input.Actions;
        if (actions.WasPressed(GameAction.Jump)) Jumpup();
        if (actions.WasPressed(GameAction.Left)) Leftslide();
        if (actions.WasPressed(GameAction.Right)) Rightslide();
    }

    private static Vector2 Direction(Vector2 swipe) => swipe.LengthSquared() > 0f ? Vector2.Normalize(swipe) : Vector2.Zero;

    /// <summary>Strict windows; the right one is narrower than the left.</summary>
    private Swipe Classify(Vector2 d)
    {
        float s = _Swipevalue;
        float wide = s + 0.2f;
        if (d.Y > 0f && -wide < d.X && d.X < wide) return Swipe.Up;
        if (d.Y < 0f && -s < d.X && d.X < s) return Swipe.Down;
        if (d.X < 0f && -wide < d.Y && d.Y < wide) return Swipe.Left;
        if (d.X > 0f && -s < d.Y && d.Y < s) return Swipe.Right;
        return Swipe.None;
    }

    private void Perform(Swipe swipe)
    {
        switch (swipe)
        {
            case Swipe.Up: Jumpup(); break;
            case Swipe.Left: Leftslide(); break;
            case Swipe.Right: Rightslide(); break;
        }
    }

    public void Jumpup()
    {
        if (!isground || currentrb is null || vehicals is null) return;
        currentrb.Velocity = Vector3.Zero;
        StartCoroutine(Upcar());
        var ui = UIManager.Instance;
        tempcoin = ui.increasecoin;
        targetcoin = tempcoin + DataManager.Instance.data!.CoinIncresevalue;
        currentrb.AddForce(Vector3.UnitY * vehicals.jumpvalue * JumpLift, ForceMode.Impulse);
        currentrb.AddForce(Vector3.UnitZ * vehicals.jumpvalue / JumpPush, ForceMode.VelocityChange);
        slomo = false;
        isground = false;
        _manoeuvresBegun++;
        AudioManager.Instance.CarJumpfunc();
        if (ui.LeftCoin && leftbool) AwardCoins();
        if (ui.RightCoin && rightbool) AwardCoins();
    }

    private void AwardCoins()
    {
        int award = DataManager.Instance.data!.CoinIncresevalue;
        if (Doubleernbool)
        {
            Gamemanager.Instance.ZoomAnimationCoin?.Play(ZoomAnimation);
            targetcoin = tempcoin + 2 * award;
        }
        else
        {
            targetcoin = tempcoin + award;
        }
        CoinIncrease();
    }

    public void Leftslide() => Slide(leftward: true);

    public void Rightslide() => Slide(leftward: false);

    /// <summary>Both lane changes: a hop with the body turning over; only the leftward one sets the coin target.</summary>
    private void Slide(bool leftward)
    {
        ref bool turning = ref leftward ? ref leftbool : ref rightbool;
        if (turning || currentrb is null || vehicals is null) return;
        currentrb.Velocity = Vector3.Zero;
        currentrb.AddForce(Vector3.UnitY * vehicals.jumpvalue, ForceMode.Impulse);
        changepath = leftward ? Right : left;
        StartCoroutine(leftward ? flipcar() : Rightflip());
        tempcoin = UIManager.Instance.increasecoin;
        if (leftward) targetcoin = tempcoin + DataManager.Instance.data!.CoinIncresevalue;
        slomo = false;
        turning = true;
        _manoeuvresBegun++;
        AudioManager.Instance.CarFlipfunc();
    }

    private BodyTurnRoutine? _upcar, _flipcar, _rightflip;

    public IEnumerator Upcar() => (_upcar ??= new BodyTurnRoutine(this, UpA, UpB, BodyTurnRoutine.Ending.Jump)).Arm();
    public IEnumerator flipcar() => (_flipcar ??= new BodyTurnRoutine(this, LeftA, LeftB, BodyTurnRoutine.Ending.ToLeft)).Arm();
    public IEnumerator Rightflip() => (_rightflip ??= new BodyTurnRoutine(this, RightA, RightB, BodyTurnRoutine.Ending.ToRight)).Arm();

    internal static WaitForSeconds SettleWait => Settle;

    internal void SetBodyRotation(Quaternion rotation)
    {
        if (car is not null) car.LocalRotation = rotation;
    }

    /// <summary>After the settle: the flag of the finished turn is released and slow motion may follow again.</summary>
    internal void EndBodyTurn(BodyTurnRoutine.Ending ending)
    {
        switch (ending)
        {
            case BodyTurnRoutine.Ending.Jump: isground = true; break;
            case BodyTurnRoutine.Ending.ToLeft: rightbool = false; break;
            case BodyTurnRoutine.Ending.ToRight: leftbool = false; break;
        }
        slomo = true;
    }

    /// <summary>Component-wise blend, then normalised; no shortest-path flip, so each turn goes the way it is written.</summary>
    internal static Quaternion Blend(Quaternion p, Quaternion q, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var mixed = new Quaternion(p.X + (q.X - p.X) * t, p.Y + (q.Y - p.Y) * t, p.Z + (q.Z - p.Z) * t, p.W + (q.W - p.W) * t);
        return mixed.LengthSquared() > 0f ? Quaternion.Normalize(mixed) : Quaternion.Identity;
    }
}
