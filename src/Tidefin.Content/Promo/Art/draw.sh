#!/usr/bin/env bash
# Draws the icons and pictures of the bundled promotion catalogue with ImageMagick 6 and the game's own font.
# Run from anywhere; it rewrites ../Catalogue/icons and ../Catalogue/pictures. Each game has one emblem, drawn
# large on a clear square, which the banner icon (800x200) and the house advert's picture (1024x576) shrink.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
font="$here/../../../Tidefin.Desktop/Fonts/Comfortaa-Bold.ttf"
out="$here/../Catalogue"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Keeps only the part of a layer that lies inside a mask of the same size.
inside() { convert "$1" "$2" -compose DstIn -composite "$3"; }

emblem_reef_rally() {
    local body="path 'M 200,512 C 260,330 560,300 720,420 L 880,300 C 860,420 860,600 880,720 L 720,600 C 560,720 260,690 200,512 Z'"
    convert -size 1024x1024 xc:none -fill white -draw "$body" "$work/mask.png"
    convert -size 1024x1024 xc:none -fill white \
        -draw "rectangle 330,250 400,780" -draw "rectangle 520,250 590,780" "$work/stripes.png"
    inside "$work/stripes.png" "$work/mask.png" "$work/stripes-in.png"
    convert -size 1024x1024 xc:none \
        -fill '#ff7a3d' -draw "$body" \
        "$work/stripes-in.png" -composite \
        -fill none -stroke '#3a1a10' -strokewidth 14 -draw "$body" \
        -fill '#ff7a3d' -stroke '#3a1a10' -strokewidth 12 \
        -draw "path 'M 430,345 C 470,250 560,240 600,330 Z'" \
        -stroke none -fill '#3a1a10' -draw "circle 275,470 275,440" -fill white -draw "circle 268,462 268,452" \
        -stroke white -strokewidth 24 -fill none \
        -draw "stroke-linecap round line 70,420 150,420" -draw "stroke-linecap round line 30,512 140,512" \
        -draw "stroke-linecap round line 70,604 150,604" \
        "$1"
}

emblem_lantern_deep() {
    convert -size 1024x1024 xc:none \
        -fill '#ffd45c' -draw "circle 250,230 250,170" -blur 0x40 \
        -fill '#ffd45c' -draw "circle 250,230 250,150" -blur 0x30 "$work/glow.png"
    convert -size 1024x1024 xc:none \
        "$work/glow.png" -composite \
        -fill none -stroke '#3d4f8f' -strokewidth 18 -draw "path 'M 470,380 C 430,230 330,180 262,228'" \
        -stroke none -fill '#fff1b8' -draw "circle 250,230 250,190" \
        -fill '#3d4f8f' -stroke '#1b2450' -strokewidth 14 \
        -draw "path 'M 280,560 C 300,380 520,330 660,420 L 860,300 C 830,460 830,620 860,760 L 660,660 C 560,760 330,760 280,560 Z'" \
        -fill '#1b2450' -stroke none -draw "path 'M 280,560 C 360,600 430,610 500,580 C 450,650 360,660 280,560 Z'" \
        -fill white -draw "polygon 320,585 340,625 355,590" -draw "polygon 370,600 388,640 402,602" \
        -draw "polygon 420,604 436,642 450,600" \
        -fill white -draw "circle 430,470 430,415" -fill '#10183a' -draw "circle 445,475 445,445" \
        -fill white -draw "circle 455,462 455,452" \
        "$1"
}

emblem_gull_glide() {
    convert -size 1024x1024 xc:none \
        -fill '#ffd45c' -draw "circle 700,330 700,170" \
        -fill '#ffe9a8' -draw "circle 700,330 700,210" \
        -fill white -stroke '#2b3a55' -strokewidth 14 \
        -draw "path 'M 140,470 C 260,340 390,360 512,500 C 630,360 770,330 900,440 C 780,420 650,450 540,560 L 484,560 C 380,460 260,440 140,470 Z'" \
        -stroke none -fill '#2b3a55' -draw "path 'M 140,470 C 180,430 220,405 260,392 C 230,430 210,450 200,462 Z'" \
        -draw "path 'M 900,440 C 860,405 815,385 775,378 C 810,410 830,425 840,436 Z'" \
        -fill '#ffb13b' -draw "polygon 494,548 530,548 512,590" \
        -fill '#1c5f86' -draw "path 'M 0,800 C 200,720 320,880 512,800 C 700,720 820,880 1024,800 L 1024,1024 L 0,1024 Z'" \
        -fill '#2f86b0' -draw "path 'M 0,850 C 220,780 320,930 512,850 C 700,780 820,930 1024,850 L 1024,1024 L 0,1024 Z'" \
        "$work/gull.png"
    convert -size 1024x1024 xc:none -fill white -draw "circle 512,512 512,22" "$work/round.png"
    inside "$work/gull.png" "$work/round.png" "$1"
}

emblem_shell_shuffle() {
    convert -size 1024x1024 xc:none \
        -fill '#fff6e6' -stroke '#c98a5a' -strokewidth 10 \
        -draw "roundrectangle 120,120 492,492 60,60" -draw "roundrectangle 532,120 904,492 60,60" \
        -draw "roundrectangle 120,532 492,904 60,60" -draw "roundrectangle 532,532 904,904 60,60" \
        -stroke none -fill '#ff8a7a' \
        -draw "path 'M 306,420 L 190,300 C 200,200 412,200 422,300 Z'" \
        -fill none -stroke '#e0605a' -strokewidth 10 \
        -draw "line 306,420 230,240" -draw "line 306,420 280,222" -draw "line 306,420 332,222" -draw "line 306,420 382,240" \
        -stroke none -fill '#ff6f61' \
        -draw "polygon 718,170 745,265 845,265 765,325 795,425 718,365 641,425 671,325 591,265 691,265" \
        -fill '#b9a4e8' -draw "circle 306,718 306,600" -fill '#9a82d6' -draw "circle 320,725 320,650" \
        -fill '#7c63c0' -draw "circle 330,730 330,690" \
        -fill '#f4f1ff' -draw "circle 718,718 718,630" -fill white -draw "circle 690,690 690,668" \
        "$1"
}

# What floats behind each picture: bubbles under water, clouds in the sky, nothing on the sand.
decorate() {
    case "$1" in
        reef-rally | lantern-deep)
            decoration=(-fill none -stroke '#ffffff40' -strokewidth 4
                -draw "circle 560,90 560,72" -draw "circle 610,140 610,130" -draw "circle 640,40 640,32"
                -draw "circle 960,70 960,44" -draw "circle 910,520 910,500" -draw "circle 980,430 980,418"
                -stroke none) ;;
        gull-glide)
            decoration=(-fill '#ffffffb0'
                -draw "ellipse 700,80 90,26 0,360" -draw "ellipse 760,62 60,30 0,360"
                -draw "ellipse 930,130 70,20 0,360" -draw "ellipse 975,116 44,24 0,360") ;;
        *) decoration=() ;;
    esac
}

# name, background top, background bottom, emblem backing, tagline
games=(
    "reef-rally|Reef Rally|#2a8c99|#17506e|#8fd8d2|Race the reef"
    "lantern-deep|Lantern Deep|#10305a|#050f22|#27407a|Light the dark"
    "gull-glide|Gull Glide|#7fd0f0|#f7c98a|#e8f7ff|Ride the sea wind"
    "shell-shuffle|Shell Shuffle|#f6dfae|#e7a276|#fff3da|Match the tide"
)

for entry in "${games[@]}"; do
    IFS='|' read -r slug title top bottom backing tagline <<<"$entry"
    "emblem_${slug//-/_}" "$work/$slug.png"
    text='#ffffff'
    shadow='#0b1830'
    if [ "$slug" = shell-shuffle ] || [ "$slug" = gull-glide ]; then
        text='#173b5c'
        shadow='#ffffff'
    fi

    # The banner icon: a wide strip with the emblem in a round badge, the title and the tagline.
    convert -size 800x200 gradient:"$top-$bottom" \
        -fill "$backing" -draw "circle 110,100 110,20" \
        \( "$work/$slug.png" -resize 150x150 \) -geometry +35+25 -composite \
        \( -size 800x200 xc:none -font "$font" -pointsize 64 -fill "$shadow" -annotate +232+98 "$title" -blur 0x4 \) -composite \
        -font "$font" -pointsize 64 -fill "$text" -annotate +228+94 "$title" \
        -pointsize 38 -fill "$text" -annotate +230+156 "$tagline" \
        -fill '#ffc940' -draw "roundrectangle 618,128 770,176 24,24" \
        -gravity center -pointsize 30 -fill '#173b5c' -annotate +294+54 "PLAY" -gravity northwest \
        -strip "$out/icons/$slug.png"

    # The house advert's picture: the emblem large on the left, the title and the tagline on the right. The
    # emblem's disc keeps clear of the picture's rounded edge and of the Download button over its foot.
    decorate "$slug"
    convert -size 1024x576 gradient:"$top-$bottom" \
        ${decoration[@]+"${decoration[@]}"} \
        -fill "$backing" -draw "circle 300,262 300,62" \
        -fill none -stroke "$backing" -strokewidth 6 -draw "circle 300,262 300,38" \
        -stroke none \( "$work/$slug.png" -resize 340x340 \) -geometry +130+92 -composite \
        \( -size 1024x576 xc:none -font "$font" -pointsize 78 -fill "$shadow" -annotate +596+266 "${title% *}" \
            -annotate +596+356 "${title#* }" -blur 0x6 \) -composite \
        -font "$font" -pointsize 78 -fill "$text" -annotate +590+260 "${title% *}" -annotate +590+350 "${title#* }" \
        -pointsize 34 -annotate +594+420 "$tagline" \
        -fill '#ffc940' -draw "roundrectangle 592,450 800,500 25,25" \
        -gravity center -pointsize 26 -fill '#173b5c' -annotate +184+189 "FREE GAME" -gravity northwest \
        -strip "$out/pictures/$slug.png"
done
