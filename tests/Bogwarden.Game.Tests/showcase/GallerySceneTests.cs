/*
 * Runs the real game app on its widget gallery scene and checks that the scene is complete and can
 * be worked without a pointer. The constructor starts the app with a fixed seed and a temporary
 * data directory, and Dispose removes that directory; xUnit makes a new instance for each test
 * case, so no app is shared. The navigation test searches the controls through Restart and
 * Navigate, then uses Submit to press the language button. All input passes through one
 * SimulatedInput, and nothing takes effect until the app is stepped.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class GallerySceneTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    /// <summary>
    /// Up, down, left and right, with up as positive Y. Navigate relies on each vector having just
    /// one component that is not zero.
    /// </summary>
    private static readonly Vector2[] s_directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly string m_dataDirectory = Directory.CreateTempSubdirectory("bogwarden-gallery").FullName;
    private readonly GameApp m_app;
    private readonly SimulatedInput m_input;

    public GallerySceneTests()
    {
        m_app = GameApp.TryCreate(new GameAppOptions { dataDirectory = m_dataDirectory, startScene = GalleryScene.SCENE_NAME, seed = 1 }, out var errors)!;
        Assert.Empty(errors);
        m_input = new SimulatedInput(m_app.World.Input);
        // Lets the scene settle for ten frames, so that the tests find a current selection to
        // start from.
        for (int i = 0; i < 10; i++) m_app.Step(FRAME);
    }

    public void Dispose() => Directory.Delete(m_dataDirectory, true);

    private EventSystem EventSystem => m_app.World.FindFirstObjectOfType<EventSystem>()!;

    [Fact]
    public void TheGalleryHoldsEveryKindOfWidgetAndWorldEffect()
    {
        Assert.True(Count<Toggle>() >= 2);
        Assert.Equal(1, Count<Slider>());
        Assert.Equal(1, Count<Dropdown>());
        Assert.Equal(1, Count<ScrollRect>());
        Assert.Equal(2, Count<ProgressBar>());
        Assert.Equal(1, Count<TooltipPopup>());
        Assert.Equal(1, Count<ParticleSystem>());
        Assert.Equal(1, Count<TrailRenderer>());
        Assert.Equal(1, Count<LineRenderer>());
        Assert.True(Count<Animator>() >= 1);
        Assert.Equal(GalleryLookCycler.LOOKS.Length, m_app.World.FindFirstObjectOfType<ScreenLooks>()!.Looks.Count);
        var list = m_app.World.FindFirstObjectOfType<ScrollRect>()!;
        // A list that fitted its viewport would make the scroll rect's presence meaningless.
        Assert.True(list.Content!.CanvasRect.Height > list.Viewport.CanvasRect.Height * 2, "the list is long enough to scroll");
        Assert.Equal("Play Button", EventSystem.CurrentSelected?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysAloneOrAGamepadAloneReachEveryUsableControlAndPressIt(bool a_gamepad)
    {
        var start = EventSystem.CurrentSelected!;
        var targets = new List<Selectable>();
        m_app.World.FindObjectsOfType(targets);
        // Controls that are unusable or opted out of navigation cannot be reached by design, so
        // they are not counted as missed.
        targets.RemoveAll(s => !s.IsUsable() || s.Navigation.Mode == NavigationMode.None);
        var list = m_app.World.FindFirstObjectOfType<ScrollRect>()!;

        // Breadth first over the moves from the first selection; each path is replayed with real presses from the
        // same start, the list scrolled back to its top, since where its rows sit steers navigation into it.
        var reached = new Dictionary<GameObject, List<Vector2>> { [start] = [] };
        var queue = new Queue<List<Vector2>>();
        queue.Enqueue([]);
        while (queue.Count > 0)
        {
            var path = queue.Dequeue();
            foreach (var direction in s_directions)
            {
                // Every attempt starts afresh, because the previous one left the selection and
                // perhaps the list's scroll position elsewhere.
                Restart(start, list);
                foreach (var step in path) Navigate(step, a_gamepad);
                Navigate(direction, a_gamepad);
                var now = EventSystem.CurrentSelected;
                // A lost selection leads nowhere, and an object seen before already has a path at
                // least as short, since shorter paths leave the queue first. Skipping both also
                // makes the search end.
                if (now == null || reached.ContainsKey(now)) continue;
                // Copies the path, because the one taken from the queue is still replayed for the
                // remaining directions.
                var longer = new List<Vector2>(path) { direction };
                reached[now] = longer;
                queue.Enqueue(longer);
            }
        }
        // Collects names rather than a count, so a failure tells which controls cannot be reached.
        var missed = targets.Where(t => !reached.ContainsKey(t.GameObject)).Select(t => t.Name).ToList();
        Assert.Empty(missed);

        var language = targets.Single(t => t.Name == "Language Button").GameObject;
        var title = FindAll<UiText>().Single(t => t.Name == "Title");
        Assert.Equal("界面展示", title.Content);
        // Replays the path found by the search, so the language change proves that the button
        // reacts to a press from this device and not just to selection.
        Restart(start, list);
        foreach (var step in reached[language]) Navigate(step, a_gamepad);
        Submit(a_gamepad);
        Assert.Equal("en", m_app.Localization.SelectedLocale!.Code);
        Assert.Equal("UI gallery", title.Content);
    }

    private void Restart(GameObject a_start, ScrollRect a_list)
    {
        EventSystem.SetSelectedGameObject(a_start);
        // 1 is the top of the list; the step lets the selection and scroll position settle before
        // the next press.
        a_list.VerticalNormalizedPosition = 1f;
        m_app.Step(FRAME);
    }

    /// <summary>
    /// Takes two frames, one with the direction held and one after its release, so that the next
    /// call counts as a new press even in the same direction.
    /// </summary>
    private void Navigate(Vector2 a_direction, bool a_gamepad)
    {
        if (a_gamepad)
        {
            m_input.SetDpad(a_direction);
            m_app.Step(FRAME);
            m_input.SetDpad(Vector2.Zero);
        }
        else
        {
            var key = a_direction.Y > 0 ? Key.UpArrow : a_direction.Y < 0 ? Key.DownArrow : a_direction.X < 0 ? Key.LeftArrow : Key.RightArrow;
            m_input.Press(key);
            m_app.Step(FRAME);
            m_input.Release(key);
        }
        m_app.Step(FRAME);
    }

    private void Submit(bool a_gamepad)
    {
        if (a_gamepad) m_input.Press(GamepadButton.South);
        else m_input.Press(Key.Enter);
        m_app.Step(FRAME);
        if (a_gamepad) m_input.Release(GamepadButton.South);
        else m_input.Release(Key.Enter);
        m_app.Step(FRAME);
    }

    private int Count<T>() where T : class => FindAll<T>().Count;

    /// <summary>
    /// Inactive objects are included, so a widget hidden at the start still counts.
    /// </summary>
    private List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        m_app.World.FindObjectsOfType(found, includeInactive: true);
        return found;
    }
}
