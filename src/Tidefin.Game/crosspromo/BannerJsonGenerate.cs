namespace CorvaneCrossPromotion;

/// <summary>Writes the banner's catalogue document from values entered in the editor, as <see cref="GenerateJson"/> does.</summary>
public sealed class BannerJsonGenerate : CatalogueDocumentWriter;
