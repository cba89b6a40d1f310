-- Asks how many of an item: { item, most, verb, describe(count), on_picked(count) }. Holding a stepper repeats it.

local Screen = require "ui.screen"
local class = require "core.class"
local items = require "ui.items"
local text = require "core.text"

local Quantity = class(Screen)

function Quantity:on_open(question)
    self.question = question
    self:set_text("Panel/Ribbon/Title", text.get("How many?"))
    self:set_text("Panel/Accept/Text", question.verb)
    items.show_icon(self:get("Panel/Icon", "Image"), question.item)
    self:wire_stepper("Panel/Less", -1)
    self:wire_stepper("Panel/More", 1)
    self:on_click("Panel/Accept", function()
        self:close()
        question.on_picked(self.count)
    end)
    self:set_count(1)
end

function Quantity:wire_stepper(path, change)
    local function step()
        self:set_count(self.count + change)
    end

    local trigger = self:get(path, "LongPressTrigger")
    trigger.OnClick:Add(step)
    trigger.OnLongPress:Add(step)
end

function Quantity:set_count(count)
    self.count = math.max(1, math.min(count, self.question.most))
    self:set_text("Panel/Field/Count", ("%d / %d"):format(self.count, self.question.most))
    self:set_text("Panel/Outcome", self.question.describe(self.count))
end

return Quantity
