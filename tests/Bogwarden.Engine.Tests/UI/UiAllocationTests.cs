/*
 * Builds one large menu on a headless canvas, drives it with pointer, wheel and navigation input
 * for 240 frames, and requires that the last 120 allocate no managed memory on this thread. The
 * set-up mixes layout groups, rich text, a dropdown, a masked scroll view and a filled image so
 * that many kinds of per-frame work run together. The local Frame function changes the input and
 * the animated values, steps the world and renders into one reused draw list.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Bogwarden.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class UiAllocationTests
{
    [Fact]
    public void AnOpenMenuDrivenByPointerAndKeysAllocatesNothingPerFrame()
    {
        var ui = new UiFixture();
        var list = new DrawList();
        var sprite = UiFixture.MakeSprite(16, 16, new SpriteBorder(4, 4, 4, 4));
        var panel = UiFixture.Box(ui.Root, "Panel", 100f, 100f, 600f, 800f);
        var fade = panel.GameObject.AddComponent<CanvasGroup>();
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.Spacing = 8f;
        var buttons = new List<Button>();
        for (int i = 0; i < 8; i++)
        {
            var button = ui.Add<Button>($"Button {i}", 0f, 0f, 100f, 60f, panel);
            var label = button.RectTransform.AddChild("Label").GameObject.AddComponent<UiText>();
            label.Content = $"<b>Option</b> <color=#FFD040>{i}</color> with a few wrapping words";
            buttons.Add(button);
        }
        ui.Add<Toggle>("Toggle", 0f, 0f, 100f, 40f, panel);
        ui.Add<Slider>("Slider", 0f, 0f, 100f, 40f, panel);
        var dropdown = ui.Add<Dropdown>("Dropdown", 0f, 0f, 100f, 40f, panel);
        dropdown.AddOptions(["one", "two", "three"]);

        var view = UiFixture.Box(ui.Root, "View", 800f, 100f, 300f, 400f);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = view.AddChild("Content");
        // The anchors stretch the content across the view's width and give it no height of its
        // own, so the fitter takes the height from what the grid asks for.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.GameObject.AddComponent<GridLayoutGroup>();
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < 40; i++) ui.Add<UiImage>($"Cell {i}", 0f, 0f, parent: content).Sprite = sprite;
        var bar = ui.Add<UiImage>("Bar", 100f, 950f, 600f, 30f);
        bar.Type = ImageType.Filled;
        bar.Sprite = sprite;
        var counter = ui.Add<UiText>("Counter", 1200f, 100f, 300f, 60f);
        counter.Content = "<sprite=0> 12";
        // Layout asks texts for their preferred sizes every frame.
        var note = ui.Add<UiText>("Note", 1200f, 300f, 300f, 60f);
        note.Content = "<size=120%>A longer note</size> that wraps over <color=red>several</color> lines";
        note.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        void Frame(int f)
        {
            // A button stays the target for 7 frames: frames 0 to 6 point at button 0, frame 7
            // moves to button 1, and frame 56 is back at button 0.
            var target = buttons[f / 7 % buttons.Count].RectTransform.CanvasRect;
            ui.Input.MovePointer(new Vector2(target.X + 20f, target.Y + 20f));
            // Multiples of 22 scroll by -1 and the other multiples of 11 by +1, so the content
            // moves back and forth.
            if (f % 11 == 0) ui.Input.Scroll(new Vector2(0f, f % 22 == 0 ? -1f : 1f));
            if (f % 40 == 20) ui.Input.HoldNavigate(new Vector2(0f, -1f));
            if (f % 40 == 35) ui.Input.ReleaseNavigate();
            fade.Alpha = 0.5f + 0.5f * MathF.Sin(f * 0.1f);
            bar.FillAmount = f % 60 / 60f;
            counter.Color = counter.Color.WithAlpha(fade.Alpha);
            ui.World.Step(1f / 60f);
            ui.World.Rendering.Render(list);
        }
        // Warm-up has to come before the first reading, so that one-time costs such as growing
        // buffers and compiling methods are not counted. 120 frames take the button, wheel, key
        // and fill cycles through at least two rounds each.
        for (int f = 0; f < 120; f++) Frame(f);

        // The counter covers this thread alone, so an allocation on another thread would not show
        // in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 120; f < 240; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An empty or unhovered menu would also allocate nothing, so these two checks prove that
        // the measured frames drew and hit something.
        Assert.True(list.Count > 60);
        Assert.NotNull(ui.Events.Hovered);
    }
}
