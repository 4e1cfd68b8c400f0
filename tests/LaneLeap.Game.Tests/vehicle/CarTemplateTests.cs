/*
 * Checks that PlayerCarTemplates.Create rejects a car name just below or just above the valid
 * range of 0 to 21 by throwing, and that the message contains the number it was given.
 */
using LaneLeap.Game.Scene;
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Vehicle;

public class CarTemplateTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(22)]
    public void A_car_template_with_a_name_outside_the_catalogue_is_refused_when_the_scene_is_built(int name)
    {
        var assets = GameAssets.Shared;
        var error = Assert.Throws<InvalidOperationException>(() =>
            PlayerCarTemplates.Create((CarName)name, assets.PlayerCars[0], new WorldMaterials(), assets.ShieldBubble, assets.Sounds.CarIdel));
        Assert.Contains(name.ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message);
    }
}
