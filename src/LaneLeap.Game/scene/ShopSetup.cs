using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Scenes;
using LaneLeap.Game.Art;
using LaneLeap.Game.Core;
using LaneLeap.Game.Meta;
using LaneLeap.Game.UI;
using ShopStyle = LaneLeap.Game.Scene.HudStyle.Shop;

namespace LaneLeap.Game.Scene;

/// <summary>The upgrade price steps, the shop's cars with their pictures and templates, on the managers object.</summary>
public static class ShopSetup
{
    // Drawn once per process from the car models: they never change, so every game can share them.
    private static readonly Lazy<Texture[]> Pictures = new(DrawPictures, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<Texture> CarPictures => Pictures.Value;

    private static Task<Texture[]>? _drawing;

    /// <summary>Draws the pictures on a worker (about 0.2 s), started by the start-up screen; the shop waits for them if it must.</summary>
    public static Task<Texture[]> BeginDrawing() =>
        LazyInitializer.EnsureInitialized(ref _drawing, static () => Task.Run(static () => Pictures.Value));

    /// <summary>Built whole before it joins the scene, so the shop wakes with its cars in place and can place the saved one.</summary>
    public static ShopControlling Configure(LaneLeap.Engine.Scenes.Scene scene, Gamemanager gamemanager, WorldMaterials materials)
    {
        var holder = new SceneObject("Shop");
        gamemanager.DValueOfPower = MetaTuning.DValueOfPower;
        gamemanager.DValueOfCoin = MetaTuning.DValueOfCoin;
        var art = GameAssets.Shared;
        var shop = MetaTuning.Shop;
        var data = holder.AddComponent<ScrollviewData>();
        var controlling = holder.AddComponent<ShopControlling>();
        data.carinfo = new CarData[shop.Count];
        controlling.carlist = new Template[shop.Count];
        for (int k = 0; k < shop.Count; k++)
        {
            var model = shop[k].Model;
            data.carinfo[k] = new CarData { myid = k, Price = shop[k].Price, CarName = shop[k].Name, CarImage = CarPictures[k] };
            controlling.carlist[k] = PlayerCarTemplates.Create(model, art.PlayerCars[(int)model], materials, art.ShieldBubble, art.Sounds.CarIdel);
        }
        scene.Add(holder);
        return controlling;
    }

    /// <summary>The shop's refusal punches its select-or-buy control.</summary>
    public static void Wire(ShopControlling shop, UIManager ui) =>
        shop.ZoomAnimation = ui.Owner.FindChild(ShopPanel.PanelName)?.FindChild("Card")?.FindChild(ShopPanel.ActionName)?.GetComponent<ClipAnimator>();

    private static Texture[] DrawPictures()
    {
        var shop = MetaTuning.Shop;
        var pictures = new Texture[shop.Count];
        for (int k = 0; k < shop.Count; k++)
        {
            var model = GameAssets.Shared.PlayerCars[(int)shop[k].Model];
            pictures[k] = CarPicture.Render(shop[k].Name, model, ShopStyle.PictureWidth, ShopStyle.PictureHeight, ShopStyle.PictureYaw, ShopStyle.PicturePitch);
        }
        return pictures;
    }
}
