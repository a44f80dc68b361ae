using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>Dims the screen behind the house advert as far as its picture has grown, so the shade fades in and out with it.</summary>
public sealed class ShadeFollowsPicture : Behaviour
{
    public Transform Picture = null!;

    private UiImage _shade = null!;
    private float _fullAlpha;

    protected override void OnCreated()
    {
        _shade = GameObject.GetComponent<UiImage>()!;
        _fullAlpha = _shade.Color.A;
    }

    protected override void OnAfterFrame() =>
        _shade.Color = _shade.Color.WithAlpha(_fullAlpha * Math.Clamp(Picture.LocalScale.X, 0f, 1f));
}
