using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Makes the usual UI objects in one call each. Rectangles are in reference-canvas units relative to
/// the parent element's top-left corner (the canvas's for a root); every maker returns its component,
/// whose object carries a <see cref="UIRect"/>.
/// </summary>
public static class UIBuilder
{
    public static UIRect Rect(Transform? parent, string name, Rect localRect, UIAnchor? anchor = null)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.LocalRect = localRect;
        return rect;
    }

    public static Image Image(Transform? parent, string name, Rect localRect, Color color, float roundness = 0f)
    {
        var rect = Rect(parent, name, localRect);
        var image = rect.gameObject.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }

    public static Text Text(Transform? parent, string name, Rect localRect, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool shadow = false)
    {
        var rect = Rect(parent, name, localRect);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Shadow = shadow;
        return label;
    }

    /// <summary>A rounded button with a centred label (the child "Label").</summary>
    public static Button Button(Transform? parent, string name, Rect localRect, string label, Color color, Action? onClick = null,
        float fontSize = 26f, Color? labelColor = null)
    {
        var image = Image(parent, name, localRect, color, 0.35f);
        var button = image.gameObject.AddComponent<Button>();
        if (onClick is not null) button.AddListener(onClick);
        Text(image.transform, "Label", new Rect(0f, 0f, localRect.Width, localRect.Height), label, fontSize, labelColor ?? Color.White);
        return button;
    }

    /// <summary>A bar: background image on the slider's object and the fill image as its child "Fill".</summary>
    public static Slider Slider(Transform? parent, string name, Rect localRect, Color background, Color fill, float value,
        bool interactable = false, float inset = 3f)
    {
        var image = Image(parent, name, localRect, background, 0.5f);
        var slider = image.gameObject.AddComponent<Slider>();
        var fillImage = Image(image.transform, "Fill", new Rect(inset, inset, localRect.Width - 2f * inset, localRect.Height - 2f * inset), fill, 0.5f);
        slider.Fill = fillImage;
        slider.Value = value;
        slider.Interactable = interactable;
        return slider;
    }

    /// <summary>A toggle box with its label (the child "Label") to the right of it.</summary>
    public static Toggle Toggle(Transform? parent, string name, Rect localRect, string label, bool isOn, float fontSize = 24f, Color? labelColor = null)
    {
        var rect = Rect(parent, name, localRect);
        var toggle = rect.gameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        var gap = localRect.Height * 1.3f;
        Text(rect.transform, "Label", new Rect(gap, 0f, MathF.Max(0f, localRect.Width - gap), localRect.Height), label, fontSize,
            labelColor ?? Color.White, TextAlignment.MiddleLeft);
        return toggle;
    }

    /// <summary>A clipped viewport with a background and a content object "Content" of <paramref name="contentSize"/> at its top left.</summary>
    public static ScrollView ScrollView(Transform? parent, string name, Rect localRect, Vector2 contentSize, Color background)
    {
        var image = Image(parent, name, localRect, background, 0.1f);
        var scroll = image.gameObject.AddComponent<ScrollView>();
        scroll.Content = Rect(image.transform, "Content", new Rect(0f, 0f, contentSize.X, contentSize.Y));
        return scroll;
    }

    public static VirtualJoystick Joystick(Transform? parent, string name, Rect localRect, float moveSpeed)
    {
        var rect = Rect(parent, name, localRect);
        var joystick = rect.gameObject.AddComponent<VirtualJoystick>();
        joystick.MoveSpeed = moveSpeed;
        return joystick;
    }
}
