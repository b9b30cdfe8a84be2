namespace Kivlash;

/// <summary>An endpoint's number; 0 on free cells.</summary>
public enum LineBoxNum
{
    Null = 0,
    NumOne = 1,
    NumTwo = 2,
    NumThree = 3,
    NumFour = 4,
    NumFive = 5,
    NumSix = 6,
    NumSeven = 7,
    NumEight = 8,
    NumNine = 9,
    NumTen = 10,
    NumEleven = 11,
    NumTwelve = 12,
}
