namespace Quillon.App.Tests.Mergalo;

/// <summary>
/// A known save file, computed outside the program: the JSON text was written out by a short script (the
/// members in file order, compact, one record per box of the grid
/// "1 2 5 6 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2" with colour ((n − 1) mod 5) + 1 and the name
/// "Box {cell}", cell 17 named "Box 17 BOX CLICKED"), then encrypted with
/// <c>openssl enc -aes-128-ecb -K 47726565742145617274682137383921 -nosalt -in msave.json | base64 -w0</c>,
/// the key being the hexadecimal bytes of "Greet!Earth!789!" (<c>printf '%s' 'Greet!Earth!789!' | xxd -p</c>).
/// The JSON is 1508 bytes, not a whole number of blocks, so every truncation loses some of it.
/// </summary>
internal static class SaveFileFixtures
{
    public const string Grid = "1 2 5 6 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2";

    public const int JsonLength = 1508;

    public static readonly string Base64 = string.Concat(
        "ocTVREXh5jYc20Z7Mzpd+8PeoW+yUzBfRiQtg/qtSRm6pJapxeR3ZfAhNBplIaB7uquxMZ6JXA/SLFNywyaXFQZeRF31xRh/IAMW",
        "P1uM9Ltwq3mQ0bb5RXhk89yjAC3ZJmuXWx4qCOXeFhfrql8+eGsRbpolSiv4CQfFtQOqSswIsAiD3lqD7li/1w0GXg1LS7NqAw07",
        "MN8JD78NazT0/1zlnebYexUyRHEHotF1iPVwLPLJPAdLYTAPkJZcPZ5a6gNkUMjkWamDNrbN3oPJmbhzsTv9sTjNOi/0oQpw5+Cq",
        "cCkAx797zJvFf3Hifj45r/jdVU7WL445PKRtp07kTUGWV4OL/HJm1WbBPspmdmt8IFmUW0uqJv467d+ZT5q2EXJHs1y5qKNzr4Zk",
        "Tr+NgXZoc3xPN+eWwb9U1ROzxpp/s4bi5mt+NluSrQrKL7aIDUWJA3kkPHeWPldG3agvIx+/QnSbcssrKNqVGqQCOVOGDbbbVJRe",
        "4pYnVNpCVsqoZBkNd7D7b+CnDhMnmtC/ZB9tCFzxdPzT3irSsAL2MEROyMhKj9q5+VSE/SH3J8HCqSjOZK0WJpB27LSU3Y8BbRd1",
        "k2qCXFlCS+xpYrkypOWKglN0Ti4v/QabXhS00qp4a3YS5Kyy+7oZEejJC1KhNr5y8be+fx/8THUdSKtdfFX0y08x4cEf7FNQErZ2",
        "JF+6ukHRTy/PeiTu+VOmnxIoaAw5dGaT+fy1R5rLu8/iUiwNm+VrqTnUu69QBukm1h1D2J+i6diHyQEWCQYb3R9mrUFcEB5JdKE/",
        "0CEEBB/kP5AnBZMpn2tXtDk9VCAj6B8iyu7IXJrzAwrebkrnfhuv97H7MzK1kxicwVVtG39ZDRNz4fUjc5mF197brX+MQTAuCtyk",
        "N1em3IArJnbx/dStcrosFE9Q54MQJvqCmIQVR9tG5s05BUlSqJeLwznVXOaVP6UxKqRqQXtszLD09Kii9tifounYh8kBFgkGG90f",
        "Zq1BXBAeSXShP9AhBAQf5D+QJwWTKZ9rV7Q5PVQgI+gfIsIOTRhkkS17UMXeyzqx06sPRBB1ba4lPTW8vkYS5zZYWvWBdtIO7FVZ",
        "HjGDT9UgdPVqcgOW2dF7/+WDnGZ4vzVk8T1D6S4ywputd0ZdORWTb2j9nCR3K4W/CjSMsIHrQB9tCFzxdPzT3irSsAL2MERndO/X",
        "/zWUcrqD1xuK9XI3BCWuTV/TqYeHnTNcr6xypdnYnHwYss6wWtPC30TLbrzjMdy0Qh8Iep9aEzB2InHVyoUvr1/09We2yUfu9jmw",
        "IFubqq9uWZmffTRPGAdaFgFMgwDAHUVHLSrtvUNPTSVqyMAtyvS0bNNYLcSrvmU2jNyU0/PiSpEhk6kShkdsCFEpOTQZMdCGaTkg",
        "8JXez0H+sWPT5mXIu56PWqh1erPOd+N629d83y8xU5ZTbecekp6wwyJ/5vFWnr+OmDfn9oX0oZOkFIrUKeQzgh7P7XYl3ZwGJq0k",
        "ap/yq1kOwMfG86FuK9mH81e/znp6q9glPjW0GApeVCkt1egtsOLIuca+fBNQt7crIr2nEb1HTzi7sB1k8T1D6S4ywputd0ZdORWT",
        "b2j9nCR3K4W/CjSMsIHrQB9tCFzxdPzT3irSsAL2MER2+DubPfHu8MDANQ9DzQz/fCBZlFtLqib+Ou3fmU+athFyR7Ncuaijc6+G",
        "ZE6/jYH2fKMxATw13j0txXXAZATuXOWd5th7FTJEcQei0XWI9XAs8sk8B0thMA+Qllw9nlqqrAwjs0PeDLEC6dgT5PCe16i74lh+",
        "d8FKGUMmRSNZWNyU0/PiSpEhk6kShkdsCFGq+oJV6t7dsR0zfPiLk2eOq7rb9QbysRTFuA9ma6Fd6znhGTcBQCYz9TmRKHkXuaJo",
        "uMitCR6fn0mvNJRIIDQ/AsEcRYIx9n/d1QetDlyN2HB8PdeO+CsVQ6J6tKhE2k4tFjZ7tAkmYOIJr6VCmFnhO4oWYy+GqUtTDec8",
        "hldSSan/hjWFYBHDustqmCG2lu8=");
}
