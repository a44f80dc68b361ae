namespace CorvaneCrossPromotion;

/// <summary>Writes the promotion catalogue document from values entered in the editor.</summary>
public sealed class GenerateJson : CatalogueDocumentWriter;
