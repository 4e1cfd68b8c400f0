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

    /// <summary>Classifies the first touch (the mouse acts as the touch) when it ends.</summary>
    public void SwipeTouch()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0) return;
        if (input.GetMouseButtonDown(0)) firstPressPos = input.MousePosition;
        if (!input.GetMouseButtonUp(0)) return;
        secondPressPos = input.MousePosition;
        currentSwipe = Direction(secondPressPos - firstPressPos);
        switch (Classify(currentSwipe))
        {
            case Swipe.Up:
                Jumpup();
                Runtime.Log.Info(isground ? "jumpupTrue" : "jumpupFalse");
                break;
            case Swipe.Left:
                Leftslide();
                Runtime.Log.Info(leftbool ? "leftswipeTrue" : "leftswipeFalse");
                break;
            case Swipe.Right:
                Rightslide();
                Runtime.Log.Info(rightbool ? "RightswipeTrue" : "RightswipeFalse");
                break;
        }
    }

    /// <summary>The same classification for the left mouse button, without log lines.</summary>
    public void SwipeMouse()
    {
        var input = Runtime.Input;
        if (input.GetMouseButtonDown(0)) firstPressPos = input.MousePosition;
        if (!input.GetMouseButtonUp(0)) return;
        secondPressPos = input.MousePosition;
        currentSwipe = Direction(secondPressPos - firstPressPos);
        Perform(Classify(currentSwipe));
    }

    /// <summary>Keys and the gamepad call the same manoeuvres, so every rule holds for them too.</summary>
    private void DeviceManoeuvres()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.South) || input.GetButtonDown(GamepadButton.DpadUp)) Jumpup();
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A) || input.GetButtonDown(GamepadButton.DpadLeft) || StickPushed(-1)) Leftslide();
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D) || input.GetButtonDown(GamepadButton.DpadRight) || StickPushed(1)) Rightslide();
        if (StickPushedUp()) Jumpup();
    }

    private const float StickThreshold = 0.6f;

    private bool StickPushed(int side)
    {
        var input = Runtime.Input;
        return side * input.LeftStick.X > StickThreshold && side * input.PreviousLeftStick.X <= StickThreshold;
    }

    private bool StickPushedUp()
    {
        var input = Runtime.Input;
        return input.LeftStick.Y > StickThreshold && input.PreviousLeftStick.Y <= StickThreshold;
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
        StartCoroutine(CoinIncrease());
    }

    public void Leftslide()
    {
        if (leftbool || currentrb is null || vehicals is null) return;
        currentrb.Velocity = Vector3.Zero;
        currentrb.AddForce(Vector3.UnitY * vehicals.jumpvalue, ForceMode.Impulse);
        changepath = Right;
        StartCoroutine(flipcar());
        tempcoin = UIManager.Instance.increasecoin;
        targetcoin = tempcoin + DataManager.Instance.data!.CoinIncresevalue;
        slomo = false;
        leftbool = true;
        AudioManager.Instance.CarFlipfunc();
    }

    public void Rightslide()
    {
        if (rightbool || currentrb is null || vehicals is null) return;
        currentrb.Velocity = Vector3.Zero;
        currentrb.AddForce(Vector3.UnitY * vehicals.jumpvalue, ForceMode.Impulse);
        changepath = left;
        StartCoroutine(Rightflip());
        tempcoin = UIManager.Instance.increasecoin;
        slomo = false;
        rightbool = true;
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
