using SkiaSharp;

namespace Quorvale.Playtest;

/// <summary>Takes pictures of headless games through the real renderer.</summary>
public sealed class Photographer(GlRenderer renderer, string folder)
{
    private static readonly (string Name, Vector2 Size)[] Formats = [("portrait", new(720, 1280)), ("landscape", new(1600, 900))];

    /// <summary>Goes through the tours, and gives the number of errors that the game logged on the way.</summary>
    public static int TakeAll(string folder, string? only)
    {
        Directory.CreateDirectory(folder);
        using var window = GameWindow.OpenHidden();
        var errors = new List<string>();
        foreach (var tour in Tours.All.Where(tour => tour.Method.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase)))
        {
            using var game = new HeadlessGame();
            game.App.Graphics.Device = window.Renderer;
            tour(game, new Photographer(window.Renderer, folder));
            errors.AddRange(game.Machine.Errors);
        }

        errors.ForEach(Console.Error.WriteLine);
        return errors.Count;
    }

    /// <summary>The game as it stands, in portrait and in landscape.</summary>
    public void Take(HeadlessGame game, string name)
    {
        game.Hands.LetGo();
        game.App.Graphics.Device = renderer;
        var ownSize = game.App.ScreenSize;
        foreach (var (format, size) in Formats)
        {
            game.App.ScreenSize = size;
            game.Step();
            Save(game, $"{name}-{format}");
        }

        game.App.ScreenSize = ownSize;
    }

    /// <summary>A part of the floor from further away than the game's camera goes, without the HUD.</summary>
    public void TakeFromAbove(HeadlessGame game, string name, Vector3 middle, float metresAcross)
    {
        game.App.Graphics.Device = renderer;
        var camera = game.App.Graphics.MainCamera!;
        var (position, zoom, ownSize) = (camera.Node.Position, camera.OrthographicSize, game.App.ScreenSize);
        var overlays = game.All<Canvas>().FindAll(canvas => canvas.Space == CanvasSpace.Overlay);
        overlays.ForEach(canvas => canvas.IsEnabled = false);
        game.App.ScreenSize = Formats[1].Size;
        camera.Node.Position = middle - camera.Node.Forward * camera.Depth / 2;
        camera.OrthographicSize *= metresAcross / 2 / camera.View.HalfSize.X;
        Save(game, name);

        (camera.Node.Position, camera.OrthographicSize, game.App.ScreenSize) = (position, zoom, ownSize);
        overlays.ForEach(canvas => canvas.IsEnabled = true);
    }

    private void Save(HeadlessGame game, string name)
    {
        // A window's pictures are painted over a few frames, and the picture shows them finished. Workers build the models that
        // photographs are taken of, between frames. Every frame is submitted, as the first one after a change brings its shadows.
        var app = game.App;
        renderer.Submit(app.Graphics.Draw(), app.ScreenSize);
        for (var more = 0; more < 600 && app.Graphics.IsPainting; more++)
        {
            game.Machine.Workers.RunWaiting();
            renderer.Submit(app.Graphics.Draw(), app.ScreenSize);
        }

        var format = new SKImageInfo((int)app.ScreenSize.X, (int)app.ScreenSize.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var picture = SKImage.FromPixelCopy(format, renderer.ReadScreen());
        using var png = picture.Encode();
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.ToArray());
        Console.Error.WriteLine($"{name}: {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles");
    }
}
