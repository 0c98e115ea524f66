using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Lays a row's shown children out left to right in sibling order, centred, and shrinks the row to fit a long word.</summary>
public static class LetterRow
{
    public static void Arrange(RectTransform row, float spacing)
    {
        float width = 0f;
        int shown = 0;
        for (int i = 0; i < row.transform.childCount; i++)
        {
            var child = Shown(row, i);
            if (child == null) continue;
            width += child.sizeDelta.X;
            shown++;
        }
        if (shown == 0) return;
        width += spacing * (shown - 1);
        float x = -width * 0.5f;
        for (int i = 0; i < row.transform.childCount; i++)
        {
            var child = Shown(row, i);
            if (child == null) continue;
            child.SetAnchor(new Vector2(0.5f, 0.5f));
            child.pivot = new Vector2(0.5f, 0.5f);
            child.anchoredPosition = new Vector2(x + child.sizeDelta.X * 0.5f, 0f);
            x += child.sizeDelta.X + spacing;
        }
        float fit = width > row.sizeDelta.X && width > 0f ? row.sizeDelta.X / width : 1f;
        row.localScale = new Vector3(fit, fit, 1f);
    }

    /// <summary>A child that is on (one switched off is on its way out).</summary>
    private static RectTransform? Shown(RectTransform row, int index)
    {
        var child = row.transform.GetChild(index).gameObject;
        return child.activeSelf ? child.GetComponent<RectTransform>() : null;
    }

    /// <summary>Takes every child but <paramref name="keep"/> out of the row at once; they are destroyed at the end of the frame.</summary>
    public static void Clear(RectTransform row, Transform? keep)
    {
        for (int i = row.transform.childCount - 1; i >= 0; i--)
        {
            var child = row.transform.GetChild(i);
            if (child == keep || !child.gameObject.activeSelf) continue;
            child.gameObject.SetActive(false);
            EngineObject.Destroy(child.gameObject);
        }
    }
}
