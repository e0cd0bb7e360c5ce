using Tablorn.Protocol;
using Tablorn.Server.Http;

namespace Tablorn.Server.Pages;

/// <summary>The pages that the game links to, as plain text: a title, then paragraphs under headings.</summary>
internal sealed class PageRoutes : IFeature
{
    public void Map(Routes routes)
    {
        routes.OpenDocument(ServiceConstants.PRIVACY_PAGE, Results.Text(EmbeddedText.Read("privacy.txt")));
        routes.OpenDocument(ServiceConstants.TERMS_PAGE, Results.Text(EmbeddedText.Read("terms.txt")));
        routes.OpenDocument(ServiceConstants.GAME_PAGE, Results.Text(EmbeddedText.Read("game.txt")));
        routes.OpenDocument(ServiceConstants.SOCIAL_PAGE, Results.Text(EmbeddedText.Read("community.txt")));
        routes.OpenDocument(ServiceConstants.FEEDBACK_PAGE, Results.Text(EmbeddedText.Read("feedback.txt")));
    }
}
