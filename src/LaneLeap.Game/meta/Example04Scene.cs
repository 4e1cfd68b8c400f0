using System.Globalization;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Meta;

/// <summary>The shop screen: the carousel of cars and, for the car in view, its state and its price.</summary>
public sealed class Example04Scene : GenericS<Example04Scene>
{
    public const string SelectText = "Select";
    public const string SelectedText = "Selected";

    // Set by the scene.
    public UiCarousel? scrollView;
    public UiButton? prevCellButton;
    public UiButton? nextCellButton;
    public UiText? selectedvalue;
    public UiImage? coin;
    public UiText? Unlocktxt;
    public UiButton? Watchadtry;
    public string[] carname = Array.Empty<string>();
    public Example04ScrollViewCell[] cells = Array.Empty<Example04ScrollViewCell>();

    public int numberofcar;
    public int currentcar;

    /// <summary>Fills the cells and opens on the car the player drives.</summary>
    protected override void Start()
    {
        if (prevCellButton is not null) prevCellButton.OnClick += SelectPrevious;
        if (nextCellButton is not null) nextCellButton.OnClick += SelectNext;
        if (scrollView is not null) scrollView.OnSelectedIndexChanged += HandleSelectedIndexChanged;
        for (int i = 0; i < numberofcar && i < cells.Length; i++)
            cells[i].UpdateContent(new Example04CellDto { Message = i < carname.Length ? carname[i] : "", current = i });
        int saved = ShopControlling.Instance.Selectedcar;
        scrollView?.Select(saved, immediately: true);
        HandleSelectedIndexChanged(saved);
    }

    private void SelectPrevious() => scrollView?.Previous();

    private void SelectNext() => scrollView?.Next();

    /// <summary>Shows the car in view as selected, owned (select) or for sale (price and the try offer).</summary>
    public void HandleSelectedIndexChanged(int index)
    {
        var data = DataManager.Instance.data!;
        var cars = ScrollviewData.Instance.carinfo;
        if ((uint)index >= (uint)cars.Length) return;
        var car = cars[index];
        car.Currentselected = index < data.currentselect.Length && data.currentselect[index];
        car.unlock |= index < data.UnlockCarlist.Length && data.UnlockCarlist[index];
        ShopControlling.Instance.Selectedcar = index;
        currentcar = index;
        bool forSale = !car.Currentselected && !car.unlock;
        if (Unlocktxt is not null)
        {
            Unlocktxt.Enabled = !forSale;
            Unlocktxt.Text = car.Currentselected ? SelectedText : SelectText;
        }
        if (selectedvalue is not null)
        {
            selectedvalue.Enabled = forSale;
            selectedvalue.Text = car.Price.ToString(CultureInfo.InvariantCulture);
        }
        if (coin is not null) coin.Enabled = forSale;
        if (Watchadtry is not null)
        {
            Watchadtry.Interactable = forSale;
            // A control that cannot be used is not shown: only a car for sale can be tried.
            Watchadtry.Owner.SetActive(forSale);
        }
    }
}
