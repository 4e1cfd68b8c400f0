using System.Numerics;
using LaneLeap.Engine.Input;
using LaneLeap.Engine.Scenes;

namespace LaneLeap.Engine.UI;

/// <summary>
/// A horizontal strip of cells that always comes to rest with one cell in the middle. Drag it, turn
/// the mouse wheel, press Left/Right (A/D), or call <see cref="Next"/> and <see cref="Previous"/>;
/// it glides to the chosen cell in unscaled time and reports each change of the chosen cell.
/// The cells are the children of this object; the carousel places and scales them every frame.
/// </summary>
public sealed class UiCarousel : UiWidget, IUpdate
{
    private float _scroll;
    private float _dragStartScroll;
    private float _dragStartX;
    private bool _dragging;
    private int _selected;

    /// <summary>The chosen cell changed; the argument is its index.</summary>
    public event Action<int>? OnSelectedIndexChanged;

    /// <summary>Distance between cell centres in canvas units.</summary>
    public float CellSpacing { get; set; } = 400f;

    /// <summary>Scale of a cell one step from the middle (the middle cell is at 1).</summary>
    public float SideScale { get; set; } = 0.7f;

    /// <summary>Time the glide to a chosen cell takes, near enough.</summary>
    public float SnapSeconds { get; set; } = 0.4f;

    /// <summary>A drag past this fraction of a cell moves on at least one cell.</summary>
    public float FlickFraction { get; set; } = 0.15f;

    /// <summary>Whether the keys turn it; on while its screen has the keyboard.</summary>
    public bool TakesKeys { get; set; } = true;

    public int CellCount => Owner.Children.Count;

    public int SelectedIndex => _selected;

    /// <summary>Where the strip is now, in cells (fractional while gliding).</summary>
    public float Scroll => _scroll;

    public void Next() => Select(_selected + 1);

    public void Previous() => Select(_selected - 1);

    /// <summary>Chooses a cell (clamped to the strip); <paramref name="immediately"/> skips the glide.</summary>
    public void Select(int index, bool immediately = false)
    {
        int clamped = Math.Clamp(index, 0, Math.Max(0, CellCount - 1));
        if (immediately) _scroll = clamped;
        bool changed = clamped != _selected;
        _selected = clamped;
        Place();
        if (changed) OnSelectedIndexChanged?.Invoke(clamped);
    }

    public void Update()
    {
        ReadWheelAndKeys();
        if (!_dragging) Glide(Time.UnscaledDeltaTime);
        Place();
    }

    protected internal override void OnEnable() => Place();

    protected internal override void OnPointerDown(Vector2 canvasPoint)
    {
        _dragging = true;
        _dragStartX = canvasPoint.X;
        _dragStartScroll = _scroll;
    }

    protected internal override void OnPointerDrag(Vector2 canvasPoint)
    {
        float max = Math.Max(0, CellCount - 1);
        _scroll = Math.Clamp(_dragStartScroll - (canvasPoint.X - _dragStartX) / CellSpacing, -0.3f, max + 0.3f);
    }

    protected internal override void OnPointerUp(Vector2 canvasPoint, bool overSelf)
    {
        _dragging = false;
        float moved = _scroll - _dragStartScroll;
        int target = (int)MathF.Round(_scroll);
        // A short, deliberate drag still turns one cell the way it went.
        if (target == _selected && MathF.Abs(moved) >= FlickFraction) target += Math.Sign(moved);
        Select(target);
    }

    protected internal override void OnPointerCancel()
    {
        _dragging = false;
        Select((int)MathF.Round(_scroll));
    }

    private void ReadWheelAndKeys()
    {
        var input = Runtime.Input;
        float wheel = input.ScrollWheel;
        if (wheel < 0f) Next();
        else if (wheel > 0f) Previous();
        if (!TakesKeys) return;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) Next();
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) Previous();
    }

    // Exponential approach: about 99 % of the way in SnapSeconds, then it lands exactly.
    private void Glide(float dt)
    {
        float rate = SnapSeconds > 0f ? 4.6f / SnapSeconds : float.PositiveInfinity;
        float k = 1f - MathF.Exp(-rate * dt);
        _scroll += (_selected - _scroll) * k;
        if (MathF.Abs(_selected - _scroll) < 0.01f) _scroll = _selected;
    }

    private void Place()
    {
        var cells = Owner.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].GetComponent<UiRect>() is not { } rect) continue;
            float offset = i - _scroll;
            rect.AnchoredPosition = new Vector2(offset * CellSpacing, rect.AnchoredPosition.Y);
            float k = 1f - (1f - SideScale) * MathF.Min(1f, MathF.Abs(offset));
            cells[i].Transform.LocalScale = new Vector3(k, k, 1f);
            // Only the middle cell and its neighbours are drawn.
            cells[i].SetActive(MathF.Abs(offset) < 1.6f);
        }
    }
}
