using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for the game's start-up: a plain MonoGame window of the game's size drawing one sprite.
// It logs its first frame the way the game does (time since the process started, resident memory), then closes.
using var game = new EmptyWindow();
game.Run();

internal sealed class EmptyWindow : Game
{
    private readonly GraphicsDeviceManager graphics;
    private SpriteBatch? batch;
    private Texture2D? sprite;
    private int frames;

    public EmptyWindow()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = "empty window";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, 64, 64);
        var pixels = new Color[64 * 64];
        Array.Fill(pixels, Color.Orange);
        sprite.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        batch!.Begin();
        batch.Draw(sprite, new Vector2(238, 448), Color.White);
        batch.End();
        if (++frames == 1)
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first frame drawn {since.TotalMilliseconds:0} ms after start, resident {Environment.WorkingSet / (1024 * 1024)} MB");
        }
        if (frames == 3) Exit();
    }
}
