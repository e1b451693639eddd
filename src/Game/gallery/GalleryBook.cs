using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI;

namespace Quiverline.Game.Gallery;

/// <summary>
/// Turns the gallery's pages: page 0 the widgets, then every model of the art kit and every icon,
/// a screenful each, so each page can be judged in one screenshot. Arrow keys or the on-screen
/// buttons turn pages; the host can open a given page with --page.
/// </summary>
public sealed class GalleryBook : Component, IUpdatable
{
    public const int ModelsPerPage = 12;
    public const int IconsPerPage = 42;

    public GameObject Widgets = null!;
    public GameObject Showcase = null!;
    public Transform Eye = null!;
    public Transform Stage = null!;
    public Transform IconSheet = null!;
    public Label Caption = null!;

    /// <summary>Page the gallery opens on (the host's --page).</summary>
    public int StartPage;

    /// <summary>The audio service that plays the lobby's music here; set with the scene, absent in a scene built on its own.</summary>
    public AudioManager? audio;
    private static readonly Vector3 WidgetsEye = new(0f, 3.2f, -7.5f);
    private GameObject? content;
    private int page = -1;

    public static int ModelPages => (ModelCatalog.All.Count + ModelsPerPage - 1) / ModelsPerPage;

    public static int IconPages => (Icons.All.Count + IconsPerPage - 1) / IconsPerPage;

    public static int PageCount => 1 + ModelPages + IconPages;

    public int Page => page;

    protected override void Start()
    {
        Show(StartPage);
        audio?.PlayMusicBackGroundLobby();
    }

    /// <summary>Runs every frame: arrow keys turn the pages.</summary>
    public void Update()
    {
        if (Input.GetKeyDown(Key.RightArrow)) Show(page + 1);
        else if (Input.GetKeyDown(Key.LeftArrow)) Show(page - 1);
    }

    public void Show(int index)
    {
        index = ((index % PageCount) + PageCount) % PageCount;
        if (index == page) return;
        page = index;
        if (content is not null) GameObject.Destroy(content);
        content = null;
        Widgets.SetActive(index == 0);
        Showcase.SetActive(index == 0);
        if (index == 0)
        {
            Eye.SetPositionAndRotation(WidgetsEye, Rotation.Euler(14f, 0f, 0f));
            Caption.Text = "Widgets";
            return;
        }
        // A higher vantage sees the whole grid of a model page.
        Eye.Position = new Vector3(0f, 10f, -3f);
        Eye.LookAt(new Vector3(0f, 0f, 5f));
        GameObject.Runtime.BeginBuild();
        try
        {
            if (index <= ModelPages)
            {
                content = GalleryModelPage.Build(Stage, (index - 1) * ModelsPerPage, ModelsPerPage);
                Caption.Text = $"Models {index} / {ModelPages}";
            }
            else
            {
                int iconPage = index - 1 - ModelPages;
                content = GalleryIconPage.Build(IconSheet, iconPage * IconsPerPage, IconsPerPage);
                Caption.Text = $"Icons {iconPage + 1} / {IconPages}";
            }
        }
        finally
        {
            GameObject.Runtime.EndBuild();
        }
    }

    /// <summary>Adds the page caption and the page buttons, and the book itself, to the gallery.</summary>
    public static GalleryBook Attach(GameObject widgets, GameObject showcase, Transform eye, Transform stage, int startPage, AudioManager? audio)
    {
        Canvas canvas = UiFactory.Canvas("Gallery Pages", sortOrder: 5);
        var top = new Vector2(0.5f, 1f);
        Image bar = UiFactory.Panel("Page Bar", canvas.Transform, top, new Vector2(0f, -250f), new Vector2(1000f, 100f), UiTheme.Panel, 50f);
        Label caption = UiFactory.Text("Caption", bar.Transform, "", UiTheme.BodySize);
        Button previous = UiFactory.Button("Previous", bar.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(120f, 84f), "<");
        Button next = UiFactory.Button("Next", bar.Transform, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 84f), ">");
        RectTransform sheet = UiFactory.Fill("Icon Sheet", canvas.Transform);

        GalleryBook book = new GameObject("Gallery Book").AddComponent<GalleryBook>(b =>
        {
            b.Widgets = widgets;
            b.Showcase = showcase;
            b.Eye = eye;
            b.Stage = stage;
            b.IconSheet = sheet;
            b.Caption = caption;
            b.StartPage = startPage;
            b.audio = audio;
        });
        previous.OnClick.AddListener(() => book.Show(book.page - 1));
        next.OnClick.AddListener(() => book.Show(book.page + 1));
        return book;
    }
}
