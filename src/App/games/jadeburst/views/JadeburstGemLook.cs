using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// How a gem square is drawn from shapes: the rounded body in the square's colour, a darker lower
/// bevel, a lighter inner table and a white shine at its upper left. The body is the square's image;
/// the facets are its children and follow it when it hides or pops in.
/// </summary>
public static class JadeburstGemLook
{
    public const string Bevel = "Bevel";
    public const string Table = "Table";
    public const string Shine = "Shine";

    /// <summary>Adds the facets under <paramref name="body"/>, sized for a cell of <paramref name="cell"/> units.</summary>
    public static void AddFacets(Image body, float cell)
    {
        body.Shape = ImageShape.RoundedRectangle;
        body.CornerRadius = cell * 0.22f;
        var centre = new Vector2(0.5f, 0.5f);
        Facet(body.Transform, Bevel, centre, new Vector2(0f, -cell * 0.06f), new Vector2(cell * 0.86f, cell * 0.8f), cell * 0.18f);
        Facet(body.Transform, Table, centre, new Vector2(0f, cell * 0.04f), new Vector2(cell * 0.62f, cell * 0.58f), cell * 0.14f);
        var shine = Facet(body.Transform, Shine, centre, new Vector2(-cell * 0.2f, cell * 0.24f), new Vector2(cell * 0.24f, cell * 0.11f), 0f);
        shine.Shape = ImageShape.Capsule;
    }

    /// <summary>Colours the facets from the body's colour.</summary>
    public static void Shade(Image body, Color color)
    {
        SetColor(body, Bevel, Color.Lerp(color, Color.Black, 0.22f));
        SetColor(body, Table, Color.Lerp(color, Color.White, 0.22f));
        SetColor(body, Shine, Color.White.WithAlpha(0.75f));
    }

    private static Image Facet(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var facet = UiKit.Image(parent, name, Color.White, ImageShape.RoundedRectangle, radius);
        facet.RaycastTarget = false;
        UiKit.Place(facet.RectTransform(), anchor, position, size);
        return facet;
    }

    private static void SetColor(Image body, string facet, Color color)
    {
        for (var i = 0; i < body.Transform.ChildCount; i++)
        {
            if (body.Transform.GetChild(i).GameObject is { Name: var name } child && name == facet && child.GetComponent<Image>() is { } image)
            {
                image.Color = color;
            }
        }
    }
}
