namespace ArenaSaga.Fighting.Fighters;

/// <summary>The head shapes a fighter figure can wear; they give each fighter a distinct silhouette.</summary>
public enum HairStyle
{
    Short,
    Spiky,
    Bald,
    Long,
    Topknot,
}
