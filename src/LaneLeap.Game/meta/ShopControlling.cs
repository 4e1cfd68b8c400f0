using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Core;
using LaneLeap.Game.Services;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Meta;

/// <summary>The shop's car templates, the driving car they make, and selecting, buying and lending.</summary>
public sealed class ShopControlling : GenericS<ShopControlling>
{
    public const string AlreadySelectedLog = "AlradySelected";

    // Set by the scene: entry i is the car of shop entry i.
    public Template[] carlist = Array.Empty<Template>();
    public ClipAnimator? ZoomAnimation;
    public int Selectedcar;

    private static GameData Data => DataManager.Instance.data!;

    // The saved car is placed at creation, as the scene's own car would be, so that everything set up
    // when first active finds a car.
    protected override void Awake()
    {
        Selectedcar = SavedCar();
        Place(Selectedcar);
    }

    /// <summary>The shop's control for the car in view: select it if owned, buy it if the diamonds cover it.</summary>
    public void SelectedcarIndex()
    {
        var ui = UIManager.Instance;
        var data = Data;
        ui.increseDimond = data.DimondValue;
        int price = Price(Selectedcar);
        if (Owned(Selectedcar))
        {
            if (data.currentselect[Selectedcar]) Runtime.Log.Info(AlreadySelectedLog);
            else NewCargenerateFunc();
            AudioManager.Instance.SelectCarfunc();
        }
        else if (!Gamemanager.CanPay(ui.increseDimond, price))
        {
            ZoomAnimation?.Play(ClipAnimator.Zoom);
            AudioManager.Instance.lockCarfunc();
        }
        else
        {
            ui.increseDimond -= price;
            NewCargenerateFunc();
            AudioManager.Instance.UnlockCarfunc();
        }
        ui.NumberOfCarUpgrade();
    }

    /// <summary>The car in view becomes owned, selected and the one that drives; saved at once.</summary>
    public void NewCargenerateFunc()
    {
        Place(Selectedcar);
        var cars = ScrollviewData.Instance.carinfo;
        if (Selectedcar < cars.Length)
        {
            cars[Selectedcar].Currentselected = true;
            cars[Selectedcar].unlock = true;
        }
        var data = Data;
        data.UnlockCarlist[Selectedcar] = true;
        data.CurrentCar = Selectedcar;
        Array.Clear(data.currentselect);
        data.currentselect[Selectedcar] = true;
        DataManager.Instance.SaveData();
        Example04Scene.Instance.HandleSelectedIndexChanged(Example04Scene.Instance.currentcar);
    }

    /// <summary>Lends the car in view until the scene restarts; nothing is saved.</summary>
    public void WatchAdandtry() => Place(Selectedcar);

    private void Place(int index)
    {
        if ((uint)index >= (uint)carlist.Length) return;
        var manager = Gamemanager.Instance;
        if (manager.CurrentCar is { } old) Destroy(old);
        var at = manager.Default != null ? manager.Default!.Transform.Position : System.Numerics.Vector3.Zero;
        manager.CurrentCar = Instantiate(carlist[index], at, System.Numerics.Quaternion.Identity);
    }

    private int SavedCar()
    {
        int saved = Data.CurrentCar;
        if ((uint)saved < (uint)carlist.Length && Owned(saved)) return saved;
        Runtime.Log.Warning("The saved car is not one the player owns; the first car drives.");
        return 0;
    }

    private static bool Owned(int index) => index < Data.UnlockCarlist.Length && Data.UnlockCarlist[index];

    private static int Price(int index)
    {
        var cars = ScrollviewData.Instance.carinfo;
        return index < cars.Length ? cars[index].Price : int.MaxValue;
    }
}
