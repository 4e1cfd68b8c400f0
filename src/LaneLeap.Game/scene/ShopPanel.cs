/*
 * Assembles the car shop's interface as a tree of scene objects and hands the pieces to an
 * Example04Scene component on the panel. Build takes the car list from MetaTuning.Shop, makes one
 * carousel cell per car through Cell and the two side buttons through Arrow, then adds the action,
 * trial and back buttons. The car names and the cells are indexed in the order of that list, as
 * are the car data and templates that ShopSetup.Configure creates. ShopSetup.Wire later looks up
 * the action button by its place in this tree.
 */
using System.Numerics;
using LaneLeap.Engine.Scenes;
using LaneLeap.Engine.UI;
using LaneLeap.Game.Art;
using LaneLeap.Game.Meta;
using LaneLeap.Game.UI;
using static LaneLeap.Game.Scene.HudWidgets;
using Colors = LaneLeap.Game.Scene.HudStyle.Colors;
using Fonts = LaneLeap.Game.Scene.HudStyle.Fonts;
using Panels = LaneLeap.Game.Scene.HudStyle.Panels;
using ShopStyle = LaneLeap.Game.Scene.HudStyle.Shop;

namespace LaneLeap.Game.Scene;

/// <summary>The car shop: the carousel of cars with previous and next, the select-or-buy control and the way back.</summary>
public static class ShopPanel
{
    public const string PanelName = "ShopPanel";
    public const string CarouselName = "scrollView";
    /// <summary>
    /// ShopSetup.Wire reaches this button by walking from the panel to "Card" to this name, so it
    /// must stay a direct child of the card.
    /// </summary>
    public const string ActionName = "SelectButton";
    public const string PreviousName = "prevCellButton";
    public const string NextName = "nextCellButton";
    public const string BackName = "Back";
    public const string TryName = "Watchadtry";

    public static SceneObject Build(SceneObject root, InterfaceArt art)
    {
        var (panel, card) = Modal(root, PanelName, "CAR SHOP", Colors.Sky, ShopStyle.CardHeight, out _);
        var screen = panel.AddComponent<Example04Scene>();
        var shop = MetaTuning.Shop;
        // The count, the names and the cells all come from the same list, so index k means the
        // same car in each.
        screen.numberofcar = shop.Count;
        screen.carname = new string[shop.Count];
        for (int k = 0; k < shop.Count; k++) screen.carname[k] = shop[k].Name;

        var strip = Node(card, CarouselName, Centre, new Vector2(0f, ShopStyle.CarouselY), ShopStyle.Carousel);
        // The side cells slide out past the card's edges.
        strip.GetComponent<UiRect>()!.ClipsChildren = true;
        var carousel = strip.AddComponent<UiCarousel>();
        carousel.CellSpacing = ShopStyle.CellSpacing;
        carousel.SideScale = ShopStyle.SideScale;
        screen.scrollView = carousel;
        screen.cells = new Example04ScrollViewCell[shop.Count];
        for (int k = 0; k < shop.Count; k++) screen.cells[k] = Cell(strip, k);

        screen.prevCellButton = Arrow(card, PreviousName, "<", -ShopStyle.ArrowX);
        screen.nextCellButton = Arrow(card, NextName, ">", ShopStyle.ArrowX);

        // The caption starts empty and its text component goes to the screen below. The handler
        // reads the ShopControlling instance when pressed, so the panel can be built before that
        // instance exists.
        var action = TextButton(card, ActionName, "", Colors.Green, Centre, new Vector2(0f, ShopStyle.ActionY), Panels.Button,
            static () => ShopControlling.Instance.SelectedcarIndex());
        screen.Unlocktxt = action.FindChild("Caption")!.GetComponent<UiText>();
        screen.coin = Icon(action, "coin", art.Diamond, Centre, ShopStyle.DiamondAt, ShopStyle.DiamondIcon);
        screen.selectedvalue = Label(action, "selectedvalue", "", Fonts.Button, Centre, ShopStyle.PriceAt, ShopStyle.PriceBox, Colors.Sky,
            TextAlignment.Left);
        // ShopSetup.Wire fetches this animator for the shop's ZoomAnimation; without it that field
        // would be set to null.
        action.AddComponent<ClipAnimator>();

        var tryCar = TextButton(card, TryName, "TRY FREE", Colors.Purple, Centre, new Vector2(0f, ShopStyle.TryY), Panels.Button,
            static () => RewardAdsHandler.Instance.WatchADandCartry());
        screen.Watchadtry = tryCar.GetComponent<UiButton>();

        TextButton(card, BackName, "BACK", Colors.Orange, Centre, new Vector2(0f, ShopStyle.BackY), Panels.Button, () => Close(panel));
        return panel;
    }

    private static Example04ScrollViewCell Cell(SceneObject strip, int index)
    {
        // Each cell is created at the strip's centre and only its name carries the index; no
        // position is worked out from it here.
        var (cell, _) = Framed(strip, "Cell" + index, Centre, Vector2.Zero, ShopStyle.Cell, Colors.Ink, ShopStyle.CellRoundness);
        var view = cell.AddComponent<Example04ScrollViewCell>();
        view.image = Paint(Node(cell, "CarImage", Centre, ShopStyle.PictureAt, ShopStyle.Picture), Engine.Rendering.Color.White);
        view.message = Label(cell, "Message", "", Fonts.Body, Bottom, ShopStyle.MessageAt,
            new Vector2(ShopStyle.Cell.X - ShopStyle.MessageInset, ShopStyle.MessageHeight));
        return view;
    }

    /// <summary>
    /// The press handler is empty: the arrow's use comes from the button component returned here,
    /// which Build stores on the screen.
    /// </summary>
    private static UiButton Arrow(SceneObject card, string name, string caption, float x)
    {
        var obj = TextButton(card, name, caption, Colors.Slate, Centre, new Vector2(x, ShopStyle.CarouselY), ShopStyle.Arrow, static () => { },
            fontSize: Fonts.Header);
        return obj.GetComponent<UiButton>()!;
    }
}
