namespace Morv.Engine.Text;

/// <summary>
/// Holds the shaped form of one text: it shapes again only when the request (text, size, width, options) changes,
/// so drawing an unchanged text every frame costs no shaping and no allocation.
/// </summary>
public sealed class TextBlock : IDisposable
{
    private TextRequest _request;
    private ShapedText? _shaped;

    /// <summary>The shaped text of the request, shaped now only when it differs from the last one.</summary>
    public ShapedText Get(in TextRequest request)
    {
        if (_shaped is null || !_request.Equals(request))
        {
            _shaped?.Dispose();
            _shaped = TextShaper.Shape(request);
            _request = request;
        }

        return _shaped;
    }

    /// <summary>The last shaped text, if any.</summary>
    public ShapedText? Current => _shaped;

    public void Dispose()
    {
        _shaped?.Dispose();
        _shaped = null;
    }
}
