/*
 * Checks the shop's car pictures as raw pixels: one for each shop entry, clear at two opposite
 * corners, solid at the centre, and no two with the same pixel data.
 */
using LaneLeap.Game.Scene;

namespace LaneLeap.Game.Tests.Art;

public class CarPictureTests
{
    [Fact]
    public void Each_shop_picture_shows_its_own_car_in_the_middle_on_a_clear_ground()
    {
        var pictures = ShopSetup.CarPictures;
        Assert.Equal(MetaTuning.Shop.Count, pictures.Count);
        var seen = new HashSet<string>();
        foreach (var picture in pictures)
        {
            int w = picture.Width, h = picture.Height;
            // Pixels run row by row, four bytes each with alpha last: in a picture 10 wide, (2, 1)
            // has its alpha at 12 * 4 + 3 = 51.
            byte Alpha(int x, int y) => picture.Pixels[(y * w + x) * 4 + 3];
            Assert.Equal(0, Alpha(0, 0));
            Assert.Equal(0, Alpha(w - 1, h - 1));
            Assert.Equal(255, Alpha(w / 2, h / 2));
            int covered = 0;
            for (int i = 3; i < picture.Pixels.Length; i += 4) if (picture.Pixels[i] != 0) covered++;
            Assert.InRange(covered, w * h / 5, w * h * 9 / 10);   // fills the frame without spilling over it
            Assert.True(seen.Add(Convert.ToBase64String(picture.Pixels)), picture.Name + " looks like another car");
        }
    }
}
