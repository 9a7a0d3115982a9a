using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Showcase;

/// <summary>
/// Builds the three showcase scenes: 1 and 2 are the game's own scene with the showcase component
/// wired in, 3 is a stand-alone set. Values come from content/showcase.json; broken values throw
/// <see cref="ContentException"/> naming the field.
/// </summary>
public static partial class ShowcaseScenes
{
    public const int First = 1;
    public const int Last = 3;

    public const string FinalTextTerm = "Showcase/Final text";
    public const string RocketTextTerm = "Showcase/Rocket text";
    public const string PlayTerm = "Showcase/Play";

    /// <summary>Whether <paramref name="number"/> names a showcase.</summary>
    public static bool Exists(int number) => number >= First && number <= Last;

    /// <summary>
    /// Builds showcase <paramref name="number"/> on <paramref name="services"/> (whose save store must
    /// not be the player's). Scenes 1 and 2 build the whole game scene; nothing has started yet.
    /// </summary>
    public static ShowcaseSession Create(int number, SceneServices services, GameContent content)
    {
        if (!Exists(number))
            throw new ArgumentOutOfRangeException(nameof(number), number, $"showcases are numbered {First} to {Last}");
        ShowcaseValues values = content.Section<ShowcaseValues>(ShowcaseValues.FileName);
        if (number == Last)
            return BuildSet(services, content, values.scene3);
        GameScene game = GameScene.Create(services, content);
        try
        {
            return AddTo(number, game, values, null);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Wires showcase 1 or 2 into a game scene that has not started yet.</summary>
    internal static ShowcaseSession AddTo(int number, GameScene game, ShowcaseValues values, GameSession? gameSession)
    {
        Check(number, values, game.content);
        var session = new ShowcaseSession(number, game.scene, game, gameSession);
        game.scene.Build(() =>
        {
            if (number == 1)
                session.scene1 = BuildScene1(game, values.scene1);
            else
                session.scene2 = BuildScene2(game, values.scene2);
        });
        return session;
    }

    /// <summary>The construction effect: a burst with dust, gone by itself after two seconds.</summary>
    private static Template ConstructionEffect() => new("Showcase Construction", static scene =>
    {
        GameObject root = scene.CreateObject("Showcase Construction");
        var burst = root.AddComponent<ParticleEffect>();
        burst.kind = "burst";
        burst.loop = false;
        GameObject dust = scene.CreateObject("Dust", root.transform);
        var fx = dust.AddComponent<ParticleEffect>();
        fx.kind = "dust";
        fx.loop = false;
        scene.Destroy(root, 2f);
        return root;
    });

    private static GameObject Effect(Platform.Core.Scene scene, string name, string kind, bool loop, Vector3 at, Transform? parent = null, float scale = 1f)
    {
        GameObject go = scene.CreateObject(name, parent);
        if (parent == null)
            go.transform.position = at;
        else
            go.transform.localPosition = at;
        var fx = go.AddComponent<ParticleEffect>();
        fx.kind = kind;
        fx.loop = loop;
        fx.scale = scale;
        return go;
    }

    /// <summary>
    /// The closing card over everything: a rounded panel with the showcase's line and the game's name.
    /// Shown by the timeline (scenes 1 and 2) or grown from nothing (scene 3).
    /// </summary>
    private static GameObject Card(Platform.Core.Scene scene, string term)
    {
        GameObject canvasGo = scene.CreateObject("Showcase Canvas");
        canvasGo.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = 40;

        GameObject card = scene.CreateObject("Final Text", canvasGo.transform);
        card.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(780f, 176f), new Vector2(0f, -170f));
        var plate = card.AddComponent<Image>();
        plate.sprite = "Panel";
        plate.color = scene.ui.theme.Colors.PanelFill;
        plate.cornerRadius = 22f;
        plate.raycastTarget = false;

        GameObject line = scene.CreateObject("Text", card.transform);
        line.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 1f), new Vector2(740f, 92f), new Vector2(0f, -16f));
        var text = line.AddComponent<Text>();
        text.fontSize = 44f;
        text.bold = true;
        text.autoSize = true;
        text.wrap = false;
        line.AddComponent<LocalizedText>().term = term;

        GameObject play = scene.CreateObject("Play", card.transform);
        play.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0f), new Vector2(740f, 48f), new Vector2(0f, 18f));
        var playText = play.AddComponent<Text>();
        playText.fontSize = 30f;
        playText.color = scene.ui.theme.Colors.Accent;
        playText.wrap = false;
        play.AddComponent<LocalizedText>().term = PlayTerm;
        return card;
    }
}
