using System.Numerics;

namespace Driftling.Engine;

/// <summary>A control that shows one of several options and opens a list to pick another.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The option texts, in order.</summary>
    [Template] public List<string> options = [];

    [Template] private int value;

    /// <summary>The label of the closed dropdown.</summary>
    [Template] public UiText? captionText;

    /// <summary>Height of one row of the open list, in canvas units.</summary>
    [Template] public float itemHeight = 30f;

    private Node? openList;

    /// <summary>Called with the new option index whenever it changes, from the player or from code.</summary>
    public UiEvent<int> onValueChanged { get; } = new();

    public bool IsExpanded => openList.Exists();

    /// <summary>The open list's rows, for tests and tools.</summary>
    public Node? OpenList => openList;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int index, bool notify)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (clamped == value)
        {
            return;
        }
        value = clamped;
        RefreshShownValue();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Puts the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        if (captionText.Exists() && value >= 0 && value < options.Count)
        {
            captionText.Text = options[value];
        }
    }

    public void OnPointerClick(UiPointer pointer)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list of options over everything on the canvas, below the control (or above when there is no room).</summary>
    public void Show()
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        UiRect? own = GetComponent<UiRect>();
        if (IsExpanded || canvas is null || own is null)
        {
            return;
        }
        Node root = Scene.Create("Dropdown List", canvas.Node);
        openList = root;
        // A see-through blocker over the whole canvas closes the list when pressed beside it.
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiImage>().color = Color.Clear;
        root.AddComponent<Button>().onClick.AddListener(Hide);

        Vector3[] corners = own.WorldCorners();
        Vector3 bottomLeft = canvas.Node.InverseTransformPoint(corners[0]);
        Vector3 topLeft = canvas.Node.InverseTransformPoint(corners[1]);
        float width = own.Rect.Width;
        float height = options.Count * itemHeight + 2 * UiKit.ListPadding;
        bool below = bottomLeft.Y - height >= canvas.Rect.Y;
        Node panel = UiKit.Panel(root, "List", new Vector2(width, height));
        panel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), below ? new Vector2(bottomLeft.X, bottomLeft.Y) : new Vector2(topLeft.X, topLeft.Y + height), new Vector2(width, height), new Vector2(0, 1));
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            Node item = UiKit.ListItem(panel, $"Item {i}: {options[i]}", options[i], i == value);
            item.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(UiKit.ListPadding, -UiKit.ListPadding - i * itemHeight), new Vector2(width - 2 * UiKit.ListPadding, itemHeight), new Vector2(0, 1));
            item.GetComponent<Button>()!.onClick.AddListener(() => Choose(index));
        }
        canvas.UpdateLayout();
    }

    public void Hide()
    {
        if (openList.Exists())
        {
            openList.Remove();
        }
        openList = null;
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }
}
