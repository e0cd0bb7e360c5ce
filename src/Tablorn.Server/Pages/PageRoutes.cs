using Tablorn.Protocol;
using Tablorn.Server.Http;

namespace Tablorn.Server.Pages;

/// <summary>The privacy policy and the terms of use, as plain text: a title, then paragraphs under headings.</summary>
internal sealed class PageRoutes : IFeature
{
    public void Map(Routes routes)
    {
        routes.OpenDocument(ServiceConstants.PRIVACY_PAGE, Results.Text(EmbeddedText.Read("privacy.txt")));
        routes.OpenDocument(ServiceConstants.TERMS_PAGE, Results.Text(EmbeddedText.Read("terms.txt")));
    }
}
