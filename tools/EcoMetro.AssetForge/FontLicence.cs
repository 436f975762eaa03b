/*
 * Holds the licence text as one constant, which FontAtlasForge.Run encodes as UTF-8 and writes
 * into the fonts folder as LICENSE-DejaVu.txt, next to the atlas and its index. That folder is
 * cleared before the fonts step runs, so the notice has to be written again by the same run that
 * makes the atlas.
 */
namespace EcoMetro.AssetForge;

/// <summary>The licence notice shipped beside the font atlas: the typeface's terms require it in every copy.</summary>
public static class FontLicence
{
    /// <summary>
    /// The first paragraph describes this project's atlas and may change with it: it names
    /// EcoSans.png and EcoSans.json, so it must follow if FontAtlasForge renames them, and a new
    /// name must still avoid the two words the terms forbid. The paragraphs after it are the terms
    /// themselves, to be kept word for word. In this raw string the indentation of the closing
    /// quotes is stripped from each line, so a text line indented less does not compile. Single
    /// quote marks need no escape, and the blank last line makes the text end in a newline.
    /// </summary>
    public const string Text = """
        Font of Eco City Metro
        ======================

        The text of Eco City Metro is drawn from the atlas EcoSans.png (with its index EcoSans.json),
        which our asset tool renders from the typeface DejaVu Sans Bold. DejaVu Sans is derived from
        Bitstream Vera Sans; the changes the DejaVu project made to it are in the public domain. The
        atlas is a modified copy of the Font Software under a name that contains neither "Bitstream"
        nor "Vera", as the terms below require. The terms of the Bitstream Vera fonts follow in full.

        Copyright (c) 2003 by Bitstream, Inc. All Rights Reserved. Bitstream Vera is a trademark of
        Bitstream, Inc.

        Permission is hereby granted, free of charge, to any person obtaining a copy of the fonts
        accompanying this license ("Fonts") and associated documentation files (the "Font Software"),
        to reproduce and distribute the Font Software, including without limitation the rights to use,
        copy, merge, publish, distribute, and/or sell copies of the Font Software, and to permit persons
        to whom the Font Software is furnished to do so, subject to the following conditions:

        The above copyright and trademark notices and this permission notice shall be included in all
        copies of one or more of the Font Software typefaces.

        The Font Software may be modified, altered, or added to, and in particular the designs of glyphs
        or characters in the Fonts may be modified and additional glyphs or characters may be added to
        the Fonts, only if the fonts are renamed to names not containing either the words "Bitstream" or
        the word "Vera".

        This License becomes null and void to the extent applicable to Fonts or Font Software that has
        been modified and is distributed under the "Bitstream Vera" names.

        The Font Software may be sold as part of a larger software package but no copy of one or more of
        the Font Software typefaces may be sold by itself.

        THE FONT SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED,
        INCLUDING BUT NOT LIMITED TO ANY WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE
        AND NONINFRINGEMENT OF COPYRIGHT, PATENT, TRADEMARK, OR OTHER RIGHT. IN NO EVENT SHALL BITSTREAM
        OR THE GNOME FOUNDATION BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, INCLUDING ANY
        GENERAL, SPECIAL, INDIRECT, INCIDENTAL, OR CONSEQUENTIAL DAMAGES, WHETHER IN AN ACTION OF
        CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF THE USE OR INABILITY TO USE THE FONT SOFTWARE
        OR FROM OTHER DEALINGS IN THE FONT SOFTWARE.

        Except as contained in this notice, the names of Gnome, the Gnome Foundation, and Bitstream Inc.,
        shall not be used in advertising or otherwise to promote the sale, use or other dealings in this
        Font Software without prior written authorization from the Gnome Foundation or Bitstream Inc.,
        respectively. For further information, contact: fonts at gnome dot org.

        """;
}
