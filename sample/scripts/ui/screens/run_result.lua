-- How a dungeon run or an arena fight has ended, and what it paid.

local Screen = require "ui.screen"
local class = require "core.class"
local items = require "ui.items"
local text = require "core.text"

local RunResult = class(Screen)

--- `result` is { is_won, message, on_again, on_leave }, and `prizes` a list of { item, count }.
function RunResult:on_open(result, prizes)
    self.result = result
    self:set_text("Panel/Ribbon/Title", text.get(result.is_won and "Victory!" or "Defeat"))
    self:set_image("Panel/Emblem", result.is_won and "UI/Icons/star.png" or "UI/Icons/skull.png")
    self:set_text("Panel/Message", result.message)

    self:set_text("Panel/Prizes/None", text.get("No prize this time"))
    self:show("Panel/Prizes/None", #prizes == 0)
    for _, prize in ipairs(prizes) do
        local card = self:add_copy("Panel/Prizes/Prize", "Item" .. prize.item)
        items.show_icon(card:get("Icon", "Image"), prize.item)
        card:set_text("Count", text.count(prize.count))
    end

    self:set_text("Panel/Answers/Again/Text", text.get("Once more"))
    self:on_click("Panel/Answers/Again", result.on_again)
    self:set_text("Panel/Answers/Leave/Text", text.get("Go home"))
    self:on_click("Panel/Answers/Leave", result.on_leave)
end

function RunResult:on_back()
    self.result.on_leave()
end

return RunResult
