using System.Numerics;
using Engine;
using Engine.Tweens;
using Framework;

namespace Tarnvik;

/// <summary>
/// The car park's store products: one car skin per entry of <see cref="TarnvikSkins.Cars"/>
/// (ids from 1) and one car-park skin per entry of <see cref="TarnvikSkins.Environments"/> (ids
/// from 11), each type on one page, so the random unlock can reach every product. The first of
/// each comes unlocked. Also the screen's opening and closing choreography.
/// </summary>
public static class TarnvikStoreData
{
    public const int CharacterSkinPrice = 300;
    public const int EnvironmentSkinPrice = 500;
    public const int CoinsForAdsAmount = 100;

    public static StoreDatabase Database()
    {
        var products = new List<StoreProductBase<TarnvikCopy>>();
        for (int i = 0; i < TarnvikSkins.Cars.Length; i++)
        {
            var skin = TarnvikSkins.Cars[i];
            products.Add(new CharacterSkinProduct
            {
                id = TarnvikSkins.CarProductId(i),
                productName = skin.Name,
                unlockedIcon = TarnvikSkinPictures.CarIcon(i),
                lockedIcon = TarnvikSkinPictures.LockedCar,
                previewSprite = TarnvikSkinPictures.CarPreview(i),
                storeBackgroundColor = Backdrop(skin.Bodies[0]),
                page = StorePageName.Page1,
                isDefault = i == 0,
                carColors = Array.ConvertAll(skin.Bodies, TarnvikSkins.Hex),
            });
        }
        for (int i = 0; i < TarnvikSkins.Environments.Length; i++)
        {
            var skin = TarnvikSkins.Environments[i];
            products.Add(new EnvironmentSkinProduct
            {
                id = TarnvikSkins.EnvironmentProductId(i),
                productName = skin.Name,
                unlockedIcon = TarnvikSkinPictures.EnvironmentIcon(i),
                lockedIcon = TarnvikSkinPictures.LockedEnvironment,
                previewSprite = TarnvikSkinPictures.EnvironmentPreview(i),
                storeBackgroundColor = Backdrop(skin.Grass),
                page = StorePageName.Page1,
                isDefault = i == 0,
            });
        }
        return new StoreDatabase
        {
            products = products.ToArray(),
            characterSkinPrice = CharacterSkinPrice,
            environmentSkinPrice = EnvironmentSkinPrice,
            coinsForAdsAmount = CoinsForAdsAmount,
        };
    }

    /// <summary>The circle behind a preview: the skin's own colour, softened so the picture stands out on it.</summary>
    static Color Backdrop(string hex) => Color.Lerp(TarnvikSkins.Hex(hex), Color.White, 0.45f);

    /// <summary>
    /// Opening: the circle grows out of nothing and takes the selected skin's colour, the panel
    /// rises from below the screen and fades in, the shine drops into place behind the preview,
    /// which fades in last. Closing plays it back, a little quicker.
    /// </summary>
    public static StoreAnimationConfig Animation()
    {
        var config = new StoreAnimationConfig
        {
            circleScale =
            {
                new() { duration = 0.35f, ease = Ease.OutBack, minValue = Vector3.Zero, maxValue = Vector3.One },
            },
            circleColor =
            {
                new() { delay = 0.1f, duration = 0.35f, ease = Ease.OutQuad, minValue = Color.White },
            },
            panelPosition =
            {
                new() { duration = 0.4f, ease = Ease.OutCubic, minValue = new Vector2(0f, -1100f), maxValue = Vector2.Zero },
            },
            panelFade =
            {
                new() { duration = 0.3f, ease = Ease.Linear, minValue = 0f, maxValue = 1f },
            },
            previewPosition =
            {
                new() { delay = 0.1f, duration = 0.4f, ease = Ease.OutBack, minValue = new Vector2(0f, 220f), maxValue = Vector2.Zero },
            },
            previewFade =
            {
                new() { delay = 0.15f, duration = 0.3f, ease = Ease.OutQuad, maxValue = 1f },
            },
            circleScaleBack =
            {
                new() { delay = 0.05f, duration = 0.25f, ease = Ease.InBack, minValue = Vector3.One, maxValue = Vector3.Zero },
            },
            circleColorBack =
            {
                new() { duration = 0.2f, ease = Ease.Linear, minValue = Color.Black },
            },
            panelPositionBack =
            {
                new() { duration = 0.3f, ease = Ease.InCubic, minValue = Vector2.Zero, maxValue = new Vector2(0f, -1100f) },
            },
            panelFadeBack =
            {
                new() { delay = 0.1f, duration = 0.2f, ease = Ease.Linear, minValue = 1f, maxValue = 0f },
            },
            previewPositionBack =
            {
                new() { duration = 0.25f, ease = Ease.InQuad, minValue = Vector2.Zero, maxValue = new Vector2(0f, 220f) },
            },
            previewFadeBack =
            {
                new() { duration = 0.2f, ease = Ease.Linear, maxValue = 0f },
            },
        };
        config.OnValidate();
        return config;
    }
}
