using LaneLeap.Game.Core;

namespace LaneLeap.Game.Meta;

/// <summary>The shop's cars in shop order, with owned and selected copied from the record.</summary>
public sealed class ScrollviewData : GenericS<ScrollviewData>
{
    public CarData[] carinfo = Array.Empty<CarData>();

    // At creation, right after the record is loaded: the shop and the counts read these before their own set-up.
    protected override void Awake() => CopyFromRecord();

    public void CopyFromRecord()
    {
        var data = DataManager.Instance.data!;
        for (int i = 0; i < carinfo.Length; i++)
        {
            carinfo[i].unlock = i < data.UnlockCarlist.Length && data.UnlockCarlist[i];
            carinfo[i].Currentselected = i < data.currentselect.Length && data.currentselect[i];
        }
    }
}
