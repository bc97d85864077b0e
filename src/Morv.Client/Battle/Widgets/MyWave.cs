using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.Battle.Widgets;

/// <summary>
/// Animated waves filling a gauge: layers of one-unit columns, each layer its own colour and pace, that rise with
/// the fill amount and sway.
/// </summary>
public sealed class MyWave : Component
{
    public float waveFrencuncy = 1;
    public float waveAmplitude = 20;
    public int waveSwing;
    public List<float> wavespeed = [];
    public List<SKColor> colorsFromBack2Forth = [];
    public int deltay = 30;
    public int layer = 3;

    /// <summary>The template of one column: a widget, coloured through its image.</summary>
    public Node? wave;
    public int width;
    public int heightMin = 30;
    public int heightMax = 70;

    /// <summary>The gauge's fill, 0 to 1.</summary>
    public float fillAmount;
    public Node[][] waves = [];

    private float m_height;

    protected override void Awake() => Measure();

    /// <summary>Takes the column count and the height range from the widget's size.</summary>
    public void Measure()
    {
        var size = Node.GetComponent<Widget>()?.Size ?? Vector2.Zero;
        m_height = size.Y;
        width = (int)size.X;
        heightMin = (int)(size.Y * 10 / 100);
        heightMax = (int)(size.Y * 80 / 100);
    }

    protected override void Start()
    {
        if (wave is null)
        {
            return;
        }

        waves = new Node[layer][];
        for (var i = 0; i < layer; i++)
        {
            waves[i] = new Node[width];
            for (var c = 0; c < width; c++)
            {
                var column = wave.Clone();
                column.Name = $"wave{i}x{c}";
                column.SetParent(Node);
                column.SetActive(true);
                if (column.GetComponent<Widget>() is { } box)
                {
                    box.Size = new Vector2(1, m_height);
                }

                if (column.GetComponent<Image>() is { } image && i < colorsFromBack2Forth.Count)
                {
                    image.Color = colorsFromBack2Forth[i];
                }

                waves[i][c] = column;
            }
        }
    }

    protected override void Update()
    {
        var t = (float)Time.Now;
        for (var i = 0; i < waves.Length; i++)
        {
            var pace = i < wavespeed.Count ? wavespeed[i] : 1;
            for (var c = 0; c < waves[i].Length; c++)
            {
                var y = -fillAmount * deltay * i + heightMin + waveAmplitude * MathF.Sin((t * pace + c * MathF.PI / 180) * waveFrencuncy);
                waves[i][c].LocalPosition = new Vector3(c, y, 0);
            }
        }

        Node.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(t) * waveSwing);
        Node.LocalPosition = new Vector3(-10, heightMax * fillAmount, 0);
    }
}
