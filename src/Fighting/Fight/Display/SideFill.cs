using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>An image showing a part of its full width, kept against one side: the texture is cut, not squeezed, so the kept end stays rounded.</summary>
internal sealed class SideFill
{
    private readonly Image _image;
    private readonly RectTransform _rect;
    private readonly Vector2 _fullSize;
    private readonly bool _fromRight;
    private float _shown = -1f;

    public SideFill(Image image, bool fromRight)
    {
        _image = image;
        _rect = image.SceneObject.GetComponent<RectTransform>()!;
        _fullSize = _rect.SizeDelta;
        _fromRight = fromRight;
        Show(1f);
    }

    public Image Image => _image;

    /// <summary>Shows <paramref name="fraction"/> (0 to 1) of the width.</summary>
    public void Show(float fraction)
    {
        fraction = Mathf.Clamp01(fraction);
        if (fraction == _shown)
        {
            return;
        }

        _shown = fraction;
        _rect.SizeDelta = new Vector2(_fullSize.X * fraction, _fullSize.Y);
        float width = _image.Texture?.Width ?? 1;
        float height = _image.Texture?.Height ?? 1;
        float cut = width * fraction;
        _image.Source = _fromRight ? new Rect(width - cut, 0f, cut, height) : new Rect(0f, 0f, cut, height);
    }
}
