using System.Globalization;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Vehicle;

public sealed partial class Carcuntroller
{
    public const float RefillStopsAt = 0.95f;
    private const string FuelFilledLog = "FualFilled";

    // Percent labels made once, so the gauge text changes without allocating.
    private static readonly string[] PercentLabels = MakePercentLabels(400);
    private int _shownPercent = int.MinValue;

    /// <summary>Fuel left in percent: 100 at the baseline, 0 when the burn since then equals the capacity.</summary>
    public float FuelLeft => persentage - persentage * (fualdicreserate - resetfualvelue) / vehicals!.Fualdicreserate;

    /// <summary>Shows the fuel left; the gauge itself ends the run when the tank is empty.</summary>
    public void Fualfunc()
    {
        if (vehicals is null) return;
        var ui = UIManager.Instance;
        ui.Fualprogress = FuelLeft;
        int percent = (int)Math.Round(ui.Fualprogress, MidpointRounding.AwayFromZero);
        if (percent == _shownPercent || ui.Percentageoffual is null) return;
        _shownPercent = percent;
        ui.Percentageoffual.Text = (uint)percent < PercentLabels.Length ? PercentLabels[percent] : percent.ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public void resetfualfunc() => resetfualvelue = fualdicreserate;

    private RoutinePool<StepRoutine>? _refills;

    /// <summary>
    /// A full tank at once; then, while the last shown value is low, more each frame until the next
    /// reading. Each refill ends itself: stopping the handle in <see cref="fualcomplete"/> would end
    /// only the latest can's refill and leave an earlier one running for ever.
    /// </summary>
    public Sequence Fualincrease()
    {
        _refills ??= new RoutinePool<StepRoutine>(() => new StepRoutine(BeginRefill, RefillStep, null, null, waitFirst: true));
        return _refills.Start(this, _refills.Free().Arm());
    }

    private void BeginRefill() => resetfualvelue = fualdicreserate;

    private bool RefillStep()
    {
        bool low = UIManager.Instance.Fualprogress < RefillStopsAt;
        if (low) resetfualvelue += Gamemanager.Instance.Fualincriment;
        Runtime.Log.Info(FuelFilledLog);
        return low;
    }

    private static string[] MakePercentLabels(int count)
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
