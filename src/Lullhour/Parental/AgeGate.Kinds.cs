namespace PimsyStudios.AgeGates;

internal partial class AgeGate
{
    /// <summary>The kinds of question that a gate can ask; documents may give one by its position.</summary>
    public enum eChallengeType
    {
        /// <summary>No kind is chosen here. A gate that ends up with it asks for a sequence.</summary>
        DEFAULT,
        AGE,
        BIRTH_YEAR,
        MULTIPLICATION,
        SEQUENCE,
        SHAPE,
        CUSTOM_MIXED_AUDIENCE_GATE,
        SHAPE_IMAGE,
        ACCESS_CODE,
    }

    public enum eResult
    {
        SUCCESS,
        FAILED,
        CANCELLED,
    }

    /// <summary>The kind that a document or an opener names; the two age questions cannot be asked for by name.</summary>
    public static eChallengeType GetChallengeType(string? name) => name switch
    {
        nameof(eChallengeType.BIRTH_YEAR) => eChallengeType.BIRTH_YEAR,
        nameof(eChallengeType.MULTIPLICATION) => eChallengeType.MULTIPLICATION,
        nameof(eChallengeType.SEQUENCE) => eChallengeType.SEQUENCE,
        nameof(eChallengeType.ACCESS_CODE) => eChallengeType.ACCESS_CODE,
        nameof(eChallengeType.SHAPE) => eChallengeType.SHAPE,
        nameof(eChallengeType.SHAPE_IMAGE) => eChallengeType.SHAPE_IMAGE,
        _ => eChallengeType.DEFAULT,
    };
}
