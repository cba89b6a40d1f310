-- What lies under a menu that covers the display: the world holds still, news waits, and the menus keep the rules of
-- the map.

local objects = require "lib.objects"
local orchard = require "lib.orchard"
local steps = require "lib.steps"

local EXPERIENCE, GOLD = 1, 2
local MEADOW, CHEST_SLOT = { x = 50.5, y = 19 }, { x = 17, y = 13 }
local MAREN = "Maren"

local owned = objects.owned

local function progress()
    return ("%d experience, %d gold"):format(owned(EXPERIENCE), owned(GOLD))
end

local function open(entry, screen)
    steps.choose(entry)
    wait_for(screen)
    wait(0.5)
end

local function close(screen)
    press(screen .. "/Close")
    wait_gone(screen)
end

local function wait_for_experience(what)
    local before = owned(EXPERIENCE)
    wait_until(function()
        return owned(EXPERIENCE) > before
    end, what)
end

local function holds_still_under_the_bag()
    steps.jump_to(MEADOW)
    wait_for_experience("the fight on the meadow")

    open("Bag", "Bag")
    local held, place = progress(), steps.position()
    wait(4)
    assert_equal(progress(), held, "what the party has while the bag is open")
    assert(steps.distance_to(place) < 0.01, "the party should stand still under the bag")
    close("Bag")
    wait_for_experience("the fight to go on once the bag is closed")
end

local function holds_still_in_the_orchard()
    steps.jump_to(MEADOW)
    wait_for_experience("the fight on the meadow")

    orchard.enter()
    local held = progress()
    wait(4)
    assert_equal(progress(), held, "what the party has while the fruit game is played")
    orchard.click("XiGuaGame/UI/BtnQuit")
    wait_gone("XiGuaGame")
    steps.wait_for_world()
end

local function news_waits()
    steps.jump_to(CHEST_SLOT)
    open("Bag", "Bag")
    -- The chest's time comes while the bag is open.
    steps.battle().chestDropCtrl:OnUpdate(80)
    wait(1)
    assert(not find("Toast"), "no news should cover the bag")
    close("Bag")
    wait_for_text("A chest has appeared nearby!")
end

-- A toast that shows when a menu opens goes away: news comes back once the menu closes, an answer to a press does not.
local function menus_take_the_toasts_place()
    for _, case in ipairs({ { say = "toast", message = "Build the Inn first.", comes_back = false },
        { say = "news", message = "The party has reached level 9!", comes_back = true } }) do
        game.eval(("require('ui.screens').%s(%q)"):format(case.say, case.message))
        wait_for_text(case.message)
        open("Bag", "Bag")
        assert(not find("Toast"), case.say .. " should not cover the bag")
        close("Bag")
        wait(0.5)
        assert_equal(find("Toast") ~= nil and text_of("Toast/Panel/Text") == case.message, case.comes_back,
            "whether the " .. case.say .. " shows again after the bag")
        wait_gone("Toast")
    end
end

local function hires_after_the_inn()
    objects.set_owned({ [GOLD] = 200 })
    open("Heroes", "HeroList")
    press("HeroList/Hire")
    wait_until(function()
        return text_of("HeroList/Hero0/Name") == MAREN
    end, "Maren to join")
    wait(0.3)
    assert(not wait_for("HeroList/Hire"):GetComponent("Button").Interactable, "Rook should wait for the inn")
    close("HeroList")
end

steps.enter_world()
holds_still_under_the_bag()
holds_still_in_the_orchard()
news_waits()
menus_take_the_toasts_place()
hires_after_the_inn()
